/*
 * Checks the locks whose controls each step through a list of values: digits, text, symbols, dial
 * angles and slider heights. A test sets the lists before the scene starts, taps a control, and
 * compares what it displays with the index the taps should reach. Passwords hold one value per
 * position, separated by commas. An opening is delayed, so tests that expect one run 0.6 seconds
 * first, while those about the display alone let no such time pass.
 */
using HallowHouse.Locks;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.UI;
using HallowHouse.Settings;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;

namespace HallowHouse.Tests.Locks;

public sealed class WheelLockTests
{
    /// <summary>
    /// The digit shown is the number of taps modulo 10, so 13 taps show 3. Longer runs pass the
    /// password 5 on the way, but no time is run for an opening, so the wheel stays in reach.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(3, "3")]
    [InlineData(9, "9")]
    [InlineData(10, "0")]
    [InlineData(13, "3")]
    public void ADigitWheelCountsUpAndWrapsAfterNine(int taps, string shown)
    {
        var scene = new LockScene();
        var digit = scene.AddLock<KeyPanelDigit>(LockType.Drawer1, "5", 1, l => l.OnClickButton, "Text");
        scene.Start();

        digit.Tap(0, taps);

        Assert.Equal(shown, digit.Label(0));
    }

    [Fact]
    public void EveryTapClicks()
    {
        var scene = new LockScene();
        var digit = scene.AddLock<KeyPanelDigit>(LockType.Drawer1, "5", 1, l => l.OnClickButton, "Text");
        scene.Start();

        digit.Tap(0, 3);

        // Earlier clicks are still playing when the next one starts, so three voices mean that no
        // tap cut off or skipped a sound.
        Assert.Equal(3, scene.Playing(SEManager.Type.PassButton));
    }

    /// <summary>
    /// The letter rows run from A to Z and wrap: 25 steps reach Z and 26 return to A. The first row
    /// shows its password yet stays shut, because the check follows a step. Matching is exact, so
    /// "c" fails against "C", and the space after a comma belongs to the symbol " Star".
    /// </summary>
    public static TheoryData<string, string, int[], string, bool> TextSteps => new()
    {
        // text set, password, steps of position 0 (+1 forward, -1 backward), shown, opens
        { "", "A", [], "A", false },
        { "", "Z", [-1], "Z", true },
        { "", "A", [-1, 1], "A", true },
        { "", "C", [1, 1], "C", true },
        { "", "Z", [.. Enumerable.Repeat(1, 25)], "Z", true },
        { "", "A", [.. Enumerable.Repeat(1, 26)], "A", true },
        { "", "c", [1, 1], "C", false },
        { "Moon, Star,Bat", " Star", [1], " Star", true },
        { "Moon, Star,Bat", "Star", [1], " Star", false },
        { "Moon, Star,Bat", "Bat", [-1], "Bat", true },
    };

    [Theory]
    [MemberData(nameof(TextSteps))]
    public void ATextWheelStepsBothWaysThroughItsSymbols(string textSet, string password, int[] steps, string shown, bool opens)
    {
        var scene = new LockScene();
        var text = scene.AddLock<KeyPanelText>(LockType.Closet, password, 1, l => l.OnClickUpButton, "Text", (l, _) => l.textSet = textSet);
        scene.Start();

        foreach (var step in steps)
        {
            if (step > 0)
            {
                text.Tap(0);
            }
            else
            {
                // The control is bound to the forward handler only, so a backward step is called
                // on the panel itself.
                text.Panel.OnClickDownButton(0);
            }
        }

        scene.World.Seconds(0.6);
        Assert.Equal(shown, text.Label(0));
        Assert.Equal(opens, text.IsOpen);
    }

    /// <summary>
    /// With three sprites the index goes 1, then 3 mod 3 = 0, then 2. Position 1 is never tapped
    /// and keeps the 0 that the password "2,0" asks for.
    /// </summary>
    [Fact]
    public void ASymbolWheelShowsEachSpriteInTurn()
    {
        var sprites = new List<Sprite> { new("sym/Triangle"), new("sym/Circle"), new("sym/Star") };
        var scene = new LockScene();
        var symbol = scene.AddLock<KeyPanelSymbol>(LockType.Basement, "2,0", 2, l => l.OnClickButton, "Image", (l, _) => l.buttonImage = sprites);
        scene.Start();
        string Shown(int i) => symbol.Control(i).Find("Image")!.GetComponent<Image>()!.Sprite!.ArtId;

        Assert.Equal("sym/Triangle", Shown(0));
        symbol.Tap(0);
        Assert.Equal("sym/Circle", Shown(0));
        symbol.Tap(0, 2);
        Assert.Equal("sym/Triangle", Shown(0));
        symbol.Tap(0, 2);
        scene.World.Seconds(0.6);
        Assert.Equal("sym/Star", Shown(0));
        Assert.True(symbol.IsOpen);
    }

    /// <summary>
    /// A start index is wrapped into the six angles: 8 becomes 2 and -1 becomes 5. A missing or
    /// unreadable number starts at 0. Eight taps from 5 give 13 mod 6 = 1, or -60.
    /// </summary>
    public static TheoryData<string, int, float[]> DialStarts => new()
    {
        // initIndex, taps on position 0, angles shown by positions 0 and 1
        { "2,5", 0, [-120, -300] },
        { "2,5", 1, [-180, -300] },
        { "5,5", 1, [0, -300] },
        { "5,5", 8, [-60, -300] },
        { "8,-1", 0, [-120, -300] },
        { "1", 0, [-60, 0] },
        { "x,1", 0, [0, -60] },
    };

    /// <summary>
    /// Angles are looked up by index and not added up, so a full turn shows 0 again rather than
    /// -360.
    /// </summary>
    [Theory]
    [MemberData(nameof(DialStarts))]
    public void ADialStartsAtItsOwnAngleAndTurnsToAbsoluteAngles(string initIndex, int taps, float[] angles)
    {
        var scene = new LockScene();
        var dial = scene.AddLock<KeyPanelDial>(LockType.Drawer5, "0,0", 2, l => l.OnClickButton, "Image", (l, _) =>
        {
            l.rotation = [0, -60, -120, -180, -240, -300];
            l.initIndex = initIndex;
        });
        scene.Start();

        dial.Tap(0, taps);

        Assert.Equal(angles, new[] { dial.Control(0).Find("Image")!.LocalRotation, dial.Control(1).Find("Image")!.LocalRotation });
    }

    /// <summary>
    /// Twelve angles, 30 degrees apart. Position 0 goes from 3 to 11 with eight taps, and position
    /// 1 from 6 through 12, which wraps to 0, with six.
    /// </summary>
    [Fact]
    public void ADialLockOpensOnTheTapThatTurnsItToTheCode()
    {
        var scene = new LockScene();
        var dial = scene.AddLock<KeyPanelDial>(LockType.Clock, "11,0", 2, l => l.OnClickButton, "Image", (l, _) =>
        {
            l.rotation = [.. Enumerable.Range(0, 12).Select(h => -30f * h)];
            l.initIndex = "3,6";
        });
        scene.Start();

        dial.Tap(0, 8);
        dial.Tap(1, 6);
        scene.World.Seconds(0.6);

        Assert.True(dial.IsOpen);
    }

    [Fact]
    public void ASliderKnobAlwaysSitsCentredAcrossAtItsHeight()
    {
        var scene = new LockScene();
        var slider = scene.AddLock<KeyPanelSlider>(LockType.Drawer6, "2", 1, l => l.OnClickButton, "Image", (l, _) => l.positionY = [-80, 0, 80]);
        var knob = slider.Control(0).Find("Image")!;
        // An arbitrary position, to show that the start overwrites all three coordinates: X and Z
        // become 0 and Y takes the first height.
        knob.LocalPosition = new(35, 300, 7);
        scene.Start();

        Assert.Equal(new(0, -80, 0), slider.Display(0));
        // Shifts the knob sideways again, so the next tap has to centre it as well as set the
        // height for index 1.
        knob.LocalPosition = new(-20, 0, 0);
        slider.Tap(0);
        Assert.Equal(new(0, 0, 0), slider.Display(0));
        slider.Tap(0);
        scene.World.Seconds(0.6);
        Assert.Equal(new(0, 80, 0), slider.Display(0));
        Assert.True(slider.IsOpen);
    }

    /// <summary>
    /// The password has three positions but there are only two controls, and neither has a Text
    /// child. Positions without a control keep index 0, so one tap on the first is enough for
    /// "1,0,0".
    /// </summary>
    [Fact]
    public void MissingControlsAndDisplaysAreLoggedAndTheLockStillWorks()
    {
        var scene = new LockScene();
        var digit = scene.AddLock<KeyPanelDigit>(LockType.Drawer3, "1,0,0", 2, l => l.OnClickButton);
        scene.Start();

        digit.Tap(0);
        // There is no position 7; the call must neither throw nor disturb the entry that is
        // already correct.
        digit.Panel.OnClickButton(7);
        scene.World.Seconds(0.6);

        Assert.True(digit.IsOpen);
        Assert.Contains(scene.World.Log.Lines, l => l.Contains("position 2 has no control"));
        Assert.Contains(scene.World.Log.Lines, l => l.Contains("no child \"Text\""));
    }
}

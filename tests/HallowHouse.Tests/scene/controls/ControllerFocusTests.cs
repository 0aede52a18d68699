/*
 * Checks how a game controller plays the house: which control each button stands for, how the
 * focus ring moves, shows and hides, and how held directions repeat. Prepare builds a fresh player
 * and brings it to a named entry of Situations. The tests then either use Press for a whole press,
 * or feed raw controller states to Focus and run frames themselves, since a state is acted on in a
 * frame. Results are read from the focused path, the ring, or a ControlSnapshot of what the player
 * can see.
 */
using System.Numerics;
using HallowHouse.Items;
using HallowHouse.Navigation;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.Controls;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Scene.Controls;

public sealed class ControllerFocusTests
{
    /// <summary>
    /// Each entry starts from a newly built house, which already stands on the title page, so that
    /// one has nothing to do.
    /// </summary>
    private static readonly Dictionary<string, Action<ControllerPlayer>> Situations = new()
    {
        ["title page"] = _ => { },
        ["in Room1"] = c => c.House.NewGame(),
        ["on the shelf close-up"] = c =>
        {
            c.House.NewGame();
            // The panel is shown directly, as the way there does not matter; the close-up is
            // needed because it has a back arrow.
            PanelManager.instance.ShowPanel(Panel.Room1_Shelf);
        },
        ["settings open"] = c =>
        {
            c.House.NewGame();
            c.House.Tap("HUD/ToolBar/SettingsButton");
        },
        ["watch-ads pop-up open"] = c =>
        {
            c.House.NewGame();
            // Right after a new game a request for a hint is answered by the watch-ads pop-up, not
            // by the hint itself.
            c.House.Tap("HUD/ToolBar/HintButton");
        },
    };

    /// <summary>
    /// Each row holds a key of Situations, the button, and the path of the control whose tap it
    /// must equal.
    /// </summary>
    public static TheoryData<string, ControllerButtons, string> ButtonsAndTheirControls => new()
    {
        { "on the shelf close-up", ControllerButtons.B, "HUD/BackArrow" },
        { "settings open", ControllerButtons.B, "Popups/Settings/CloseButton" },
        { "watch-ads pop-up open", ControllerButtons.B, "Popups/WatchAds/AdCancelButton" },
        { "in Room1", ControllerButtons.LeftShoulder, "HUD/LeftArrow" },
        { "in Room1", ControllerButtons.RightShoulder, "HUD/RightArrow" },
        { "in Room1", ControllerButtons.X, "HUD/ToolBar/HintButton" },
        { "in Room1", ControllerButtons.Y, "HUD/ToolBar/CameraButton" },
        { "in Room1", ControllerButtons.Start, "HUD/ToolBar/SettingsButton" },
    };

    [Theory]
    [MemberData(nameof(ButtonsAndTheirControls))]
    public void AButtonDoesWhatATapOnItsControlDoes(string situation, ControllerButtons button, string control)
    {
        // One house is tapped and a second, prepared alike, gets the button, so both start from
        // the same state.
        var tapped = Prepare(situation);
        var before = ControlSnapshot.Of(tapped.Scene);
        tapped.House.Tap(control);
        tapped.House.Frame(2);

        var pressed = Prepare(situation);
        pressed.Press(button);
        pressed.House.Frame(2);

        // Rules out a row in which nothing changes at all, where the equality below would hold
        // without the button doing anything.
        Assert.NotEqual(before, ControlSnapshot.Of(tapped.Scene));
        Assert.Equal(ControlSnapshot.Of(tapped.Scene), ControlSnapshot.Of(pressed.Scene));
    }

    [Fact]
    public void ButtonsDoNothingWhileTheirControlIsHidden()
    {
        var c = Prepare("title page");
        // The ring must stay outside the roots the snapshot lists, or showing it would count as a
        // change.
        var before = ControlSnapshot.Of(c.Scene);
        foreach (var button in new[] { ControllerButtons.B, ControllerButtons.LeftShoulder, ControllerButtons.X, ControllerButtons.Y, ControllerButtons.Start, ControllerButtons.RightTrigger })
        {
            c.Press(button);
        }

        Assert.Equal(before, ControlSnapshot.Of(c.Scene));
    }

    [Fact]
    public void TheFocusGoesOverTheTitleInScreenOrderAndTheFirstPressOnlyShowsIt()
    {
        var c = Prepare("title page");
        Assert.False(c.Focus.Ring!.ActiveSelf);

        c.Press(ControllerButtons.DPadDown);
        Assert.True(c.Focus.Ring.ActiveSelf);
        var order = FocusTargets.Of(c.Scene).Select(t => t.Object.Path).ToList();
        // The first press lands on the first target instead of moving past it.
        Assert.Equal(order[0], c.FocusedPath);

        // Each press down goes to the next row, never back up.
        var rows = new List<float> { CentreY(c) };
        // There cannot be more rows than targets, so this many presses reach the bottom and go on
        // pressing there; a focus that wrapped to the top would break the order checked below.
        for (var i = 0; i < order.Count; i++)
        {
            c.Press(ControllerButtons.DPadDown);
            rows.Add(CentreY(c));
        }

        // The sort is descending because Y grows upwards. Equal heights pass, so the focus may
        // stay on the last row.
        Assert.Equal(rows.OrderByDescending(y => y), rows);
        Assert.Contains("Pages/Title/NewGameButton", order);
    }

    [Fact]
    public void ScreenOrderIsRowsFromTheTopThenLeftToRight()
    {
        var c = Prepare("in Room1");
        var order = FocusTargets.Of(c.Scene);
        var toolbar = order.Where(t => t.Object.Parent?.Name == "ToolBar").Select(t => t.Object.Name).ToList();
        Assert.Equal(["HintButton", "CameraButton", "AlbumButton", "SettingsButton"], toolbar);
        for (var i = 1; i < order.Count; i++)
        {
            var (a, b) = (order[i - 1], order[i]);
            // Two neighbours share a row when the centre of the later one lies within the height
            // of the earlier one. Then X must not decrease; otherwise the later one must lie
            // lower.
            var sameRow = b.Centre.Y >= a.Area.Bottom && b.Centre.Y <= a.Area.Top;
            Assert.True(sameRow ? b.Centre.X >= a.Centre.X : b.Centre.Y < a.Centre.Y, $"{a.Object.Path} comes before {b.Object.Path}");
        }
    }

    // Between two frames a player may let go of a button and press it again: the host's read then
    // finds it held both times, and only the press it saw among SDL's events tells the two apart.
    [Fact]
    public void APressSeenBetweenTwoReadsCountsEvenWhileTheButtonReadsHeldThroughout()
    {
        var c = Prepare("in Room1");
        // Slot 0 needs an item, or there would be nothing to select and inspect.
        ItemBox.instance.SetItem(ItemGenerator.instance.GenerateItem(Item.Type.Key, null)!);
        c.House.Frame();
        c.Press(ControllerButtons.RightTrigger);
        Assert.Equal("HUD/InventoryBar/Slot0", c.FocusedPath);

        // The last argument carries the presses seen between reads. This one only selects the
        // slot; inspecting takes another press on the slot already selected.
        c.Focus.Feed(new ControllerState(true, ControllerButtons.A, Vector2.Zero, ControllerButtons.A));
        c.House.Frame();
        Assert.Equal(0, ItemBox.instance.selectedSlotIndex);
        Assert.False(c.House.Shown("Popups/ZoomItem"));

        // Held all along by the read, pressed again by the events: the second tap inspects.
        c.Focus.Feed(new ControllerState(true, ControllerButtons.A, Vector2.Zero, ControllerButtons.A));
        c.House.Frame();
        Assert.True(c.House.Shown("Popups/ZoomItem"));

        // A press is acted on once, however many frames pass before the next read.
        c.House.Frame();
        c.House.Frame();
        Assert.True(c.House.Shown("Popups/ZoomItem"));
    }

    [Fact]
    public void TheTriggersWalkTheSlotsAndASelectsThenInspects()
    {
        var c = Prepare("in Room1");
        // The items fill the slots in this order, so Slot1 holds the seed that the zoom must show
        // at the end.
        foreach (var kind in new[] { Item.Type.Key, Item.Type.Seed, Item.Type.Memo })
        {
            ItemBox.instance.SetItem(ItemGenerator.instance.GenerateItem(kind, null)!);
        }

        c.House.Frame();
        c.Press(ControllerButtons.RightTrigger);
        Assert.Equal("HUD/InventoryBar/Slot0", c.FocusedPath);
        c.Press(ControllerButtons.RightTrigger);
        c.Press(ControllerButtons.RightTrigger);
        Assert.Equal("HUD/InventoryBar/Slot2", c.FocusedPath);
        c.Press(ControllerButtons.LeftTrigger);
        Assert.Equal("HUD/InventoryBar/Slot1", c.FocusedPath);

        c.Press(ControllerButtons.A);
        Assert.Equal(1, ItemBox.instance.selectedSlotIndex);
        Assert.False(c.House.Shown("Popups/ZoomItem"));
        c.Press(ControllerButtons.A);
        Assert.True(c.House.Shown("Popups/ZoomItem"));
        Assert.Equal(Item.Type.Seed, c.House.Find("Popups/ZoomItem").GetComponent<ZoomItem>()!.GetZoomingItem());
    }

    [Fact]
    public void TheRingHidesOnPointerInputAndComesBackOnTheController()
    {
        var c = Prepare("in Room1");
        c.Press(ControllerButtons.DPadUp);
        Assert.True(c.Focus.Ring!.ActiveSelf);

        // The event only waits in the queue until the next frame, which is when the ring hides.
        c.Scene.Input.Enqueue(new PointerEvent(PointerKind.Down, Vector2.Zero));
        c.House.Frame();
        Assert.False(c.Focus.Ring.ActiveSelf);

        // A hover the host saw, which never reaches the scene's input, hides it too.
        c.Press(ControllerButtons.DPadUp);
        Assert.True(c.Focus.Ring.ActiveSelf);
        c.Focus.NotePointerUsed();
        c.House.Frame();
        Assert.False(c.Focus.Ring.ActiveSelf);

        // A hidden ring is shown again by the first press, which does not tap what it lands on.
        var before = ControlSnapshot.Of(c.Scene);
        c.Press(ControllerButtons.A);
        Assert.True(c.Focus.Ring.ActiveSelf);
        Assert.Equal(before, ControlSnapshot.Of(c.Scene));
    }

    [Fact]
    public void WhenTheViewChangesTheFocusGoesToTheNearestTarget()
    {
        var c = Prepare("in Room1");
        c.Press(ControllerButtons.X);
        Assert.True(c.House.Shown("Popups/WatchAds"));
        Assert.StartsWith("Popups/WatchAds/", c.FocusedPath);
        // Starts the focus from a known control, whichever one the pop-up gave it to.
        c.MoveFocusTo(c.House.Find("Popups/WatchAds/AdCancelButton"));
        var onPopup = c.Focus.Focused!.SceneObject;
        // Measured while the pop-up still shows, because the expected target is the one nearest to
        // where the focus was before the view changed.
        var popupCentre = TapReach.Of(onPopup.GetComponent<Button>()!, c.Scene.CollectVisuals()).Centre;

        c.Press(ControllerButtons.B);
        Assert.False(c.House.Shown("Popups/WatchAds"));
        var targets = FocusTargets.Of(c.Scene);
        var nearest = FocusTargets.Nearest(targets, popupCentre);
        Assert.Equal(nearest!.Value.Object.Path, c.FocusedPath);
        // The ring has to be drawn on the new target as well, not just the focus recorded there.
        Assert.Equal(RingCentre(c), nearest.Value.Centre);
    }

    [Fact]
    public void APopUpOpeningOverTheFocusTakesItEvenWhereWhatItCoversStaysTappable()
    {
        var c = Prepare("in Room1");
        // The first press only shows the ring; the second moves it down to something in the room,
        // which the pop-up then has to take it from.
        c.Press(ControllerButtons.DPadDown);
        c.Press(ControllerButtons.DPadDown);
        Assert.StartsWith("Room/", c.FocusedPath);

        c.Press(ControllerButtons.Start);
        Assert.True(c.House.Shown("Popups/Settings"));
        Assert.StartsWith("Popups/Settings/", c.FocusedPath);
    }

    [Fact]
    public void LeftAndRightMoveAFocusedVolumeSliderAndAPassesItBy()
    {
        var c = Prepare("settings open");
        var slider = c.House.Find("Popups/Settings").GetComponentsInChildren<Slider>(includeInactive: false).First();
        c.MoveFocusTo(slider.SceneObject);
        var start = slider.Value;

        c.Press(ControllerButtons.DPadLeft);
        c.Press(ControllerButtons.DPadLeft);
        // A press moves the slider by a tenth, kept within 0 and 1. From 0.8, two presses left
        // give 0.6, and the one right after them gives 0.7.
        Assert.Equal(Math.Clamp(MathF.Round(start * 10) - 2, 0, 10) / 10, slider.Value, 3);
        c.Press(ControllerButtons.DPadRight);
        Assert.Equal(Math.Clamp(MathF.Round(start * 10) - 1, 0, 10) / 10, slider.Value, 3);

        var before = slider.Value;
        c.Press(ControllerButtons.A);
        // Pressing A on a slider must neither move it, as a tap at its centre could, nor take the
        // focus away.
        Assert.Equal(before, slider.Value);
        Assert.Equal(slider.SceneObject.Path, c.FocusedPath);
    }

    [Fact]
    public void AHeldDirectionRepeatsOnTheScenesClockAndSaysWhenItWill()
    {
        var c = Prepare("in Room1");
        c.Press(ControllerButtons.DPadUp);
        c.Press(ControllerButtons.RightTrigger);
        var first = c.FocusedPath;

        // Press has let go of the trigger, so this counts as a new press and moves from Slot0 to
        // Slot1 at once. From here on the trigger stays held.
        c.Focus.Feed(new ControllerState(true, ControllerButtons.RightTrigger, Vector2.Zero));
        c.House.Frame();
        Assert.Equal("HUD/InventoryBar/Slot1", c.FocusedPath);
        var wait = c.Scene.SecondsToNextChange();
        Assert.NotNull(wait);
        // The wait runs from the press, so up to 0.05 seconds of the delay may already have
        // passed.
        Assert.InRange(wait!.Value, ControllerFocus.RepeatDelaySeconds - 0.05, ControllerFocus.RepeatDelaySeconds);

        // Repeats fall at the delay and then one and two intervals after it. That makes three
        // steps, from Slot1 to Slot4, and the extra half interval keeps the check clear of the
        // moment a repeat is due.
        c.House.Seconds(ControllerFocus.RepeatDelaySeconds + (2.5 * ControllerFocus.RepeatIntervalSeconds));
        Assert.Equal("HUD/InventoryBar/Slot4", c.FocusedPath);
        Assert.Equal("HUD/InventoryBar/Slot0", first);

        c.Focus.Feed(new ControllerState(true, ControllerButtons.None, Vector2.Zero));
        c.House.Frame();
        // A second is long enough for a repeat still pending after the release to show itself.
        c.House.Seconds(1);
        Assert.Equal("HUD/InventoryBar/Slot4", c.FocusedPath);
    }

    /// <summary>
    /// The larger part of the lean decides: (-0.8, 0.6) is left, not up. A lean of (0.3, 0.4), only
    /// 0.5 long, counts as no direction.
    /// </summary>
    public static TheoryData<Vector2, ControllerButtons> StickDirections => new()
    {
        { new Vector2(0, 0.9f), ControllerButtons.DPadUp },
        { new Vector2(0, -0.9f), ControllerButtons.DPadDown },
        { new Vector2(-0.8f, 0.6f), ControllerButtons.DPadLeft },
        { new Vector2(0.7f, -0.2f), ControllerButtons.DPadRight },
        { new Vector2(0.3f, 0.4f), ControllerButtons.None },
    };

    [Theory]
    [MemberData(nameof(StickDirections))]
    public void TheStickCountsAsTheDirectionItLeansToMost(Vector2 stick, ControllerButtons direction)
    {
        Assert.Equal(direction, ControllerMap.HeldWithStick(new ControllerState(true, ControllerButtons.None, stick)));
        // A disconnected state holds nothing, even if it still lists a button and a leaning stick.
        Assert.Equal(ControllerButtons.None, ControllerMap.HeldWithStick(new ControllerState(false, ControllerButtons.A, stick)));
    }

    [Fact]
    public void TheStickMovesTheFocusAsTheDPadDoes()
    {
        var byPad = Prepare("in Room1");
        var byStick = Prepare("in Room1");
        foreach (var (pad, stick) in new[] { (ControllerButtons.DPadUp, new Vector2(0, 1)), (ControllerButtons.DPadLeft, new Vector2(-1, 0)), (ControllerButtons.DPadDown, new Vector2(0, -1)) })
        {
            byPad.Press(pad);
            byStick.Hold(new ControllerState(true, ControllerButtons.None, stick), frames: 1);
            // Compared after each direction, so a failure points at the one that went astray.
            Assert.Equal(byPad.FocusedPath, byStick.FocusedPath);
        }
    }

    [Fact]
    public void ADisconnectedControllerLetsGoOfEverything()
    {
        var c = Prepare("in Room1");
        c.Press(ControllerButtons.DPadUp);
        // Holding the trigger leaves a repeat pending, which the disconnect must cancel although
        // no release was ever fed.
        c.Focus.Feed(new ControllerState(true, ControllerButtons.RightTrigger, Vector2.Zero));
        c.House.Frame();
        c.Focus.Feed(ControllerState.Disconnected);
        c.House.Frame();
        // Null means the scene has no change coming, so no repeat is left.
        Assert.Null(c.Scene.SecondsToNextChange());
    }

    /// <summary>
    /// An unknown situation name throws. The extra frame lets the scene take in the new view before
    /// the test begins.
    /// </summary>
    private static ControllerPlayer Prepare(string situation)
    {
        var c = new ControllerPlayer();
        Situations[situation](c);
        c.House.Frame();
        return c;
    }

    private static float CentreY(ControllerPlayer c) => RingCentre(c).Y;

    /// <summary>
    /// The ring sits centred on the focused target, so its position tells where the focus is.
    /// </summary>
    private static Vector2 RingCentre(ControllerPlayer c) => c.Focus.Ring!.WorldPosition;
}

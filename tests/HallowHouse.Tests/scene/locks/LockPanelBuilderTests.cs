/*
 * Builds single lock panels with LockPanelBuilder in a bare LockScene and works them by taps, as a
 * player would. Some tests write their sheet as JSON to pin down positions, problems and refusals;
 * the catalogue theory instead makes a fitting sheet for each rule with FittingSheet and enters
 * the code with EnterCode. A lock is used in a fixed order: build, start the scene, call Init on
 * the locked object, tap, then let 0.6 seconds pass before looking at which view is shown.
 */
using System.Numerics;
using HallowHouse.Core;
using HallowHouse.Locks;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.Locks;
using HallowHouse.Scene.Sheets;
using HallowHouse.Tests.Locks;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;

namespace HallowHouse.Tests.Scene.Locks;

public sealed class LockPanelBuilderTests
{
    /// <summary>
    /// Three wheels whose child rectangles are measured from the wheel's own corner. Only the first
    /// gives a text colour and size; the others leave both out, which must build without a problem.
    /// </summary>
    private const string DigitSheet = """
        {
          "panel": "KeyPanel_Drawer1",
          "background": "panels/KeyPanel_Drawer1",
          "password": {
            "art": "panels/KeyPanel_Drawer1_Lock",
            "controls": [
              { "rect": [300, 500, 140, 200], "art": "controls/Wheel",
                "child": { "rect": [20, 40, 100, 120], "textColor": "#ff0000", "textSize": 96 } },
              { "rect": [470, 500, 140, 200], "art": "controls/Wheel", "child": { "rect": [20, 40, 100, 120] } },
              { "rect": [640, 500, 140, 200], "art": "controls/Wheel", "child": { "rect": [20, 40, 100, 120] } }
            ]
          },
          "clear": {
            "art": "panels/KeyPanel_Drawer1_Open",
            "elements": [ { "role": "pickup", "name": "Key", "art": "items/Key", "rect": [400, 400, 200, 200] } ]
          }
        }
        """;

    [Fact]
    public void ADigitSheetBuildsTheLockedObjectItsWiredWheelsAndItsOpenedView()
    {
        var scene = new LockScene();
        var built = Build(scene, DigitSheet, LockCatalogue.For(LockType.Drawer1));
        scene.Start();
        built.Locked.Init();

        Assert.Empty(built.Problems);
        Assert.Equal("KeyPanel_Drawer1", built.Root.Name);
        Assert.Equal(LockType.Drawer1, built.Locked.type);
        Assert.Equal("panels/KeyPanel_Drawer1_Open", built.ClearPanel.GetComponent<Image>()!.Sprite!.ArtId);
        var wheel = built.PasswordPanel.Find("Button0")!;
        // The sheet measures from the top left with y down, the world from the centre with y up.
        // The wheel's centre is 300 + 70 = 370 across and 500 + 100 = 600 down, which gives (-170,
        // -60).
        Assert.Equal(new Vector2(370 - 540, 540 - 600), wheel.WorldPosition);
        var text = wheel.Find("Text")!;
        // The child's centre is (20 + 50, 40 + 60) = (70, 100), exactly the middle of a wheel of
        // 140 by 200.
        Assert.Equal(wheel.WorldPosition, text.WorldPosition);
        Assert.Equal(Color.FromHex("#ff0000"), text.GetComponent<Label>()!.Color);

        // Pairs of wheel and number of taps. Wheel 0 stays at its starting value, and one tap on
        // wheel 1 and three on wheel 2 complete the catalogue's code.
        foreach (var (position, taps) in new[] { (1, 1), (2, 3) })
        {
            for (var t = 0; t < taps; t++)
            {
                scene.World.Tap(built.PasswordPanel.Find($"Button{position}")!);
            }
        }

        Assert.Equal("3", built.PasswordPanel.Find("Button2/Text")!.GetComponent<Label>()!.Text);
        scene.World.Seconds(0.6);
        Assert.False(built.PasswordPanel.ActiveSelf);
        Assert.True(built.ClearPanel.ActiveSelf);
    }

    [Fact]
    public void GraphColumnsStackTheirMarksUpwardByTheSheetsStep()
    {
        const string Sheet = """
            { "panel": "KeyPanel_Drawer4",
              "password": { "markStep": 70,
                "controls": [ { "rect": [100, 200, 160, 600], "child": { "rect": [30, 500, 100, 60], "art": "marks/Plate" } } ] },
              "clear": {} }
            """;
        var scene = new LockScene();
        // The code "2" is reached by two taps from the start, within the 5 marks that the rule
        // allows.
        var rule = new LockRule(LockType.Drawer4, LockVariant.Graph, "2", []) { MaxValue = 5 };
        var built = Build(scene, Sheet, rule);
        scene.Start();
        built.Locked.Init();

        var column = built.PasswordPanel.Find("Button0")!;
        scene.World.Tap(column);
        scene.World.Tap(column);
        scene.World.Frame();

        var marks = column.Children.Where(c => c.ActiveSelf).Select(c => c.LocalPosition.Y).ToList();
        // The child's centre lies 530 down in a column 600 high, so the lowest mark is at 300 -
        // 530 = -230, and each further one is 70 higher. Two taps show three marks, as the
        // starting value already shows one.
        Assert.Equal([-230f, -160f, -90f], marks);
        scene.World.Seconds(0.6);
        Assert.True(built.ClearPanel.ActiveSelf);
    }

    [Fact]
    public void ATextLockDrawnWithUpAndDownControlsStepsEachLetterBothWays()
    {
        // The up and down controls of one index repeat the same letter rectangle; four controls
        // therefore give two letters, named Letter0 and Letter1.
        const string Sheet = """
            { "panel": "KeyPanel_Closet",
              "password": {
                "controls": [
                  { "index": 0, "dir": "up", "rect": [100, 250, 160, 120], "letter": { "rect": [100, 400, 160, 200], "textSize": 120 } },
                  { "index": 0, "dir": "down", "rect": [100, 650, 160, 120], "letter": { "rect": [100, 400, 160, 200], "textSize": 120 } },
                  { "index": 1, "dir": "up", "rect": [300, 250, 160, 120], "letter": { "rect": [300, 400, 160, 200] } },
                  { "index": 1, "dir": "down", "rect": [300, 650, 160, 120], "letter": { "rect": [300, 400, 160, 200] } } ],
                "elements": [
                  { "role": "reset", "rect": [800, 800, 160, 160] },
                  { "role": "picture", "name": "Hinge", "art": "props/Hinge", "rect": [0, 0, 50, 50] } ] },
              "clear": {} }
            """;
        var scene = new LockScene();
        var built = Build(scene, Sheet, new LockRule(LockType.Closet, LockVariant.Text, "Z,B", []));
        scene.Start();
        built.Locked.Init();
        string Shown(int i) => built.PasswordPanel.Find($"Letter{i}/Text")!.GetComponent<Label>()!.Text;
        void Tap(string name) => scene.World.Tap(built.PasswordPanel.Find(name)!);

        Assert.Empty(built.Problems);
        // Centre of the letter's rectangle: 100 + 80 = 180 across and 400 + 100 = 500 down, so
        // (-360, 40) in the world.
        Assert.Equal(new Vector2(180 - 540, 540 - 500), built.PasswordPanel.Find("Letter0")!.WorldPosition);
        // Stepping down from A wraps round to Z. The second letter goes one step past B to C, so
        // the code "Z,B" is not met and the reset can still be tried.
        Tap("Down0");
        Tap("Up1");
        Tap("Up1");
        Assert.Equal(["Z", "C"], new[] { Shown(0), Shown(1) });
        Tap("Reset");
        Assert.Equal(["A", "A"], new[] { Shown(0), Shown(1) });
        Assert.Null(built.PasswordPanel.Find("Hinge")); // the house builder places the group's other elements

        Tap("Down0");
        Tap("Up1");
        scene.World.Seconds(0.6);
        Assert.True(built.ClearPanel.ActiveSelf);
    }

    /// <summary>
    /// The capital C stands for a whole control and is swapped in by the test; the lower-case c in
    /// "controls" is not touched by that replacement.
    /// </summary>
    public static TheoryData<string, string, string> SheetProblems => new()
    {
        // sheet controls, rule code, problem
        { "\"controls\": [C]", "1,2", "1 controls for 2 code positions" },
        { "\"controls\": [C, C]", "1,12", "\"12\" is not one of the 10 values" },
    };

    [Theory]
    [MemberData(nameof(SheetProblems))]
    public void SheetsThatDoNotFitTheRuleAreReported(string password, string code, string problem)
    {
        const string Control = """{ "rect": [0, 0, 120, 120], "child": { "rect": [0, 0, 120, 120] } }""";
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON can stay as they are.
        var sheet = $$"""{ "panel": "KeyPanel_Drawer3", "password": { {{password.Replace("C", Control)}} }, "clear": {} }""";
        var scene = new LockScene();

        var built = Build(scene, sheet, new LockRule(LockType.Drawer3, LockVariant.Digit, code, []));

        Assert.Contains(built.Problems, p => p.Contains(problem));
    }

    /// <summary>
    /// In turn: no panel name, not an object, no lock view, a rectangle with two numbers, a control
    /// without a rectangle, and a reset without one. The refusal may come from parsing or from
    /// building, since Build does both.
    /// </summary>
    [Theory]
    [InlineData("{ \"password\": {} }")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"panel\": \"KeyPanel_Box\" }")]
    [InlineData("{ \"panel\": \"KeyPanel_Box\", \"password\": { \"controls\": [ { \"rect\": [1, 2] } ] } }")]
    [InlineData("{ \"panel\": \"KeyPanel_Box\", \"password\": { \"controls\": [ { \"art\": \"controls/Wheel\" } ] } }")]
    [InlineData("{ \"panel\": \"KeyPanel_Box\", \"password\": { \"elements\": [ { \"role\": \"reset\" } ] } }")]
    public void ASheetThatIsNotALockPanelIsRefused(string json)
    {
        var scene = new LockScene();
        Assert.Throws<InvalidDataException>(() => Build(scene, json, LockCatalogue.For(LockType.Box)));
    }

    [Fact]
    public void TheCatalogueHasOneLockForEveryLockedObjectButTheDoor()
    {
        var expected = Enum.GetValues<LockType>().Where(t => t is not (LockType.MAX or LockType.NONE or LockType.Door));

        // Sorting both sides makes the order of the catalogue irrelevant, while a missing or
        // doubled rule still shows.
        Assert.Equal(expected.Order(), LockCatalogue.Rules().Select(r => r.Type).Order());
    }

    public static TheoryData<LockType> CatalogueLocks => [.. LockCatalogue.Rules().Select(r => r.Type)];

    [Theory]
    [MemberData(nameof(CatalogueLocks))]
    public void EveryLockOfTheHouseOpensByTapsOnceItsCluesAreSeen(LockType type)
    {
        var rule = LockCatalogue.For(type);
        var scene = new LockScene();
        var built = Build(scene, new PanelSheet { Panel = $"KeyPanel_{rule.Type}", Password = FittingSheet(rule) }, rule);
        scene.Start();
        Assert.Empty(built.Problems);

        built.Locked.Init();
        EnterCode(scene, built, rule);
        scene.World.Seconds(0.6);
        // The right code opens the lock on the first round only if the rule asks for no clues;
        // otherwise it must stay shut.
        Assert.Equal(rule.CheckHint.Count == 0, built.ClearPanel.ActiveSelf);

        foreach (var hint in rule.CheckHint)
        {
            scene.SeeClue(hint);
        }

        // The code is entered again now that the clues are seen. A lock without clues was opened
        // by the first round and has to remain open through this one.
        built.Locked.Init();
        EnterCode(scene, built, rule);
        scene.World.Seconds(0.6);
        Assert.True(built.ClearPanel.ActiveSelf);
        Assert.True(SaveManager.instance.GetPassClearFlag(type));
    }

    /// <summary>A sheet with one control per position (or per button) and what the variant draws.</summary>
    private static LockPasswordSheet FittingSheet(LockRule rule)
    {
        // For angle and sequence locks the code names buttons, so its length says nothing about
        // how many there are; four are drawn. Other variants need one control for each position.
        var count = rule.Variant is LockVariant.Angle or LockVariant.Sequence ? 4 : rule.Positions;
        var controls = Enumerable.Range(0, count).Select(i => new LockControlSheet
        {
            Rect = new SheetRect(40 + (i * 200), 300, 160, 400),
            Child = new LockControlChildSheet { Rect = new SheetRect(30, 300, 100, 60) },
        });
        return new LockPasswordSheet
        {
            Controls = [.. controls],
            Symbols = rule.Variant == LockVariant.Symbol ? [.. Enumerable.Range(0, 6).Select(s => $"controls/Sym{s}")] : null,
            PositionY = rule.Variant == LockVariant.Slider ? [-160, -80, 0, 80, 160] : null,
            MarkStep = 60,
            Picture = rule.Variant == LockVariant.Angle ? new SheetElement { Art = "props/Ghost", Rect = new SheetRect(400, 0, 200, 200) } : null,
        };
    }

    /// <summary>Reads the sheet as the house does and builds its lock into a panel object named after it.</summary>
    private static BuiltLockPanel Build(LockScene scene, string json, LockRule rule)
    {
        var sheet = new SheetLoader().Parse(json);
        return Build(scene, sheet, rule);
    }

    private static BuiltLockPanel Build(LockScene scene, PanelSheet sheet, LockRule rule)
    {
        var panel = scene.World.Root.Widget(sheet.Panel, 0, 0, SheetRect.PanelSize, SheetRect.PanelSize);
        return LockPanelBuilder.BuildInto(panel, sheet, rule);
    }

    /// <summary>
    /// Enters the rule's code by taps alone, starting from whatever the lock shows now, so it works
    /// on a fresh lock as well as on one already turned.
    /// </summary>
    private static void EnterCode(LockScene scene, BuiltLockPanel built, LockRule rule)
    {
        var pieces = rule.Password.Split(',');
        SceneObject Control(int i) => built.PasswordPanel.Find($"Button{i}")!;
        if (rule.Variant is LockVariant.Angle or LockVariant.Sequence)
        {
            // Each piece is the number of a button, and the buttons are tapped in the order of the
            // code.
            foreach (var piece in pieces)
            {
                scene.World.Tap(Control(int.Parse(piece)));
            }

            return;
        }

        // This must be a copy: the taps below move currentIndex, and the loop condition reads the
        // start again on each pass, so live values would cut the count short.
        var starts = built.Lock.currentIndex.ToArray();
        // The number of values that a position runs through before it returns to the first; each
        // variant keeps it in a different list, and the graph in maxValue.
        var cycle = built.Lock switch
        {
            KeyPanelDigit d => d.chars.Count,
            KeyPanelText t => t.chars.Count,
            KeyPanelSymbol s => s.buttonImage.Count,
            KeyPanelDial d => d.rotation.Count,
            KeyPanelSlider s => s.positionY.Count,
            KeyPanelGraph g => g.maxValue,
            _ => throw new InvalidOperationException(),
        };
        for (var i = 0; i < pieces.Length; i++)
        {
            // Text codes hold the letters themselves and have to be looked up, while the other
            // codes already hold the index.
            var target = built.Lock is KeyPanelText text ? text.chars.IndexOf(pieces[i]) : int.Parse(pieces[i]);
            // Taps only go forward, so a target behind the start is reached by wrapping. From 3 to
            // 1 with 10 values takes (1 - 3 + 10) % 10 = 8 taps, and none are made when start and
            // target agree.
            for (var t = 0; t < (target - starts[i] + cycle) % cycle; t++)
            {
                scene.World.Tap(Control(i));
            }
        }
    }
}

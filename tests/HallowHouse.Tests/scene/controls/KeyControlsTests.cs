/*
 * Checks that a key has the same effect as a tap on the control it stands for, and no effect while
 * that control is hidden or covered. Theory rows name a situation, and Prepare plays it on a newly
 * started fixture, so tests share no game state. The effect is judged by comparing control
 * snapshots taken before and after, and the control by the object that KeyControls.Press returns.
 */
using HallowHouse.Items;
using HallowHouse.Scene.Controls;
using HallowHouse.Tests.Navigation;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Scene.Controls;

public class KeyControlsTests
{
    /// <summary>
    /// Set-ups are looked up by name so that theory rows carry only strings. A row naming a
    /// situation that is missing here fails in Prepare with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action<PlayFixture>> Situations = new()
    {
        ["in Room1"] = _ => { },
        ["on the shelf close-up"] = f => f.Panels.ShowPanel(Panel.Room1_Shelf),
        ["settings open"] = f => f.Game.ShowSettings(),
        ["error over settings"] = f =>
        {
            // The error is opened before the settings, and the row for this situation expects
            // Escape to press the settings' CloseButton.
            f.Game.ShowError("x");
            f.Game.ShowSettings();
        },
        ["hint open"] = f => f.Game.ShowHint(),
        ["album open"] = f => f.World.Tap("HUD/ToolBar/AlbumButton"),
        ["inspecting an item"] = f =>
        {
            // The first tap selects the slot and the second one inspects the item in it, so both
            // are needed to open the zoom.
            f.Give(Item.Type.Key);
            f.TapSlot(0);
            f.TapSlot(0);
        },
        ["two items, the third slot selected"] = f =>
        {
            // Memo is given last and so lies in Slot2, the slot tapped next. The test of a second
            // press relies on finding Memo there.
            f.Give(Item.Type.Key, Item.Type.Seed, Item.Type.Memo);
            f.TapSlot(2);
        },
        ["title page"] = f => f.Game.GoToTitle(),
        ["guide page"] = f => f.Game.GoToGuide(),
    };

    /// <summary>
    /// Slot keys count from 1 and slot objects from 0, so Slot(3) belongs to Slot2.
    /// </summary>
    public static TheoryData<string, GameKey, string> KeysAndTheirControls => new()
    {
        { "in Room1", GameKey.Left, "HUD/LeftArrow" },
        { "in Room1", GameKey.Right, "HUD/RightArrow" },
        { "in Room1", GameKey.Hint, "HUD/ToolBar/HintButton" },
        { "in Room1", GameKey.Camera, "HUD/ToolBar/CameraButton" },
        { "on the shelf close-up", GameKey.Escape, "HUD/BackArrow" },
        { "settings open", GameKey.Escape, "Popups/Settings/CloseButton" },
        { "error over settings", GameKey.Escape, "Popups/Settings/CloseButton" },
        { "hint open", GameKey.Escape, "Popups/Hint/CloseButton" },
        { "album open", GameKey.Escape, "Popups/ScreenShot/zoomWindow/CloseButton" },
        { "inspecting an item", GameKey.Escape, "Popups/ZoomItem/Close" },
        { "inspecting an item", GameKey.Right, "HUD/RightArrow" },
        { "two items, the third slot selected", GameKey.Slot1, "HUD/InventoryBar/Slot0" },
        { "two items, the third slot selected", KeyControls.Slot(3), "HUD/InventoryBar/Slot2" },
    };

    [Theory]
    [MemberData(nameof(KeysAndTheirControls))]
    public void AKeyDoesWhatATapOnItsControlDoes(string situation, GameKey key, string control)
    {
        var tapped = Prepare(situation);
        var before = ControlSnapshot.Of(tapped);
        tapped.World.Tap(control);
        tapped.World.Frame(2);

        // The key is played on a second fixture brought to the same situation and run for the same
        // two frames, so only the means of input differs.
        var keyed = Prepare(situation);
        var pressed = KeyControls.Press(keyed.World.Scene, key);
        keyed.World.Frame(2);

        Assert.Equal(control, PathOf(pressed));
        // Without this check, a tap that changed nothing would let a key that does nothing pass.
        Assert.NotEqual(before, ControlSnapshot.Of(tapped));
        Assert.Equal(ControlSnapshot.Of(tapped), ControlSnapshot.Of(keyed));
    }

    public static TheoryData<string, GameKey> KeysWhoseControlIsHiddenOrCovered => new()
    {
        { "on the shelf close-up", GameKey.Left },
        { "on the shelf close-up", GameKey.Right },
        { "in Room1", GameKey.Escape },
        { "title page", GameKey.Escape },
        { "title page", GameKey.Left },
        { "title page", GameKey.Slot1 },
        { "guide page", GameKey.Hint },
        { "guide page", GameKey.Camera },
        { "guide page", GameKey.Escape },
        { "title page", KeyControls.Slot(12) },
    };

    [Theory]
    [MemberData(nameof(KeysWhoseControlIsHiddenOrCovered))]
    public void AKeyDoesNothingWhileItsControlIsHiddenOrCovered(string situation, GameKey key)
    {
        var f = Prepare(situation);
        var before = ControlSnapshot.Of(f);

        var pressed = KeyControls.Press(f.World.Scene, key);
        f.World.Frame(2);

        Assert.Null(pressed);
        Assert.Equal(before, ControlSnapshot.Of(f));
    }

    [Fact]
    public void ASecondPressOfASlotKeyInspectsTheItem()
    {
        // The situation leaves Slot2 selected but not inspected, so the single key press below
        // counts as the second one.
        var f = Prepare("two items, the third slot selected");

        KeyControls.Press(f.World.Scene, KeyControls.Slot(3));

        Assert.True(f.Zoom.SceneObject.ActiveSelf);
        Assert.Equal(Item.Type.Memo, f.Zoom.GetZoomingItem());
    }

    [Fact]
    public void EveryInventorySlotHasItsKey()
    {
        var f = Prepare("in Room1");
        for (var number = 1; number <= 12; number++)
        {
            // Single demands exactly one candidate path and returns it; the path is then looked up
            // in the started scene.
            var path = Assert.Single(KeyControls.CandidatesFor(KeyControls.Slot(number)));
            Assert.NotNull(f.World.Scene.Find(path));
        }
    }

    private static PlayFixture Prepare(string situation)
    {
        var f = new PlayFixture().Start();
        Situations[situation](f);
        f.World.Frame();
        return f;
    }

    private static string? PathOf(HallowHouse.Platform.Scene.SceneObject? obj)
    {
        // Names are gathered from the object up to its root, each put in front of the last. Null
        // has its own case below, since joining no names would give an empty string rather than
        // null.
        var parts = new List<string>();
        for (var o = obj; o is not null; o = o.Parent)
        {
            parts.Insert(0, o.Name);
        }

        return obj is null ? null : string.Join('/', parts);
    }
}

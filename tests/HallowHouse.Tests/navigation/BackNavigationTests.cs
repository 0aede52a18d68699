/*
 * Checks where the back arrow leads from rooms, close-ups, lock panels and zoomed views, and what
 * it tidies on the way. A test builds a PlayFixture, hangs its props or zoom areas on panels
 * before the start, shows a panel and goes back, either by tapping the arrow or by calling its
 * handler. The result is read from the current panel and from the container, which is moved to
 * bring that panel into view. A zoom counts as a step of its own, left before the panel is.
 */
using System.Numerics;
using HallowHouse.Items;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Navigation;

public class BackNavigationTests
{
    /// <summary>
    /// Room2 and Room4 have no parent and stay put, while Room5 and Room6 lead to Room2. Several
    /// close-ups lead to another close-up rather than straight to the room.
    /// </summary>
    [Theory]
    [InlineData(Panel.Room2, Panel.Room2)]
    [InlineData(Panel.Room4, Panel.Room4)]
    [InlineData(Panel.Room5, Panel.Room2)]
    [InlineData(Panel.Room6, Panel.Room2)]
    [InlineData(Panel.Room1_Pumpkin, Panel.Room1_Shelf)]
    [InlineData(Panel.Room1_PhotoFrame, Panel.Room1_Shelf)]
    [InlineData(Panel.Room5_OvenFire, Panel.Room5_Oven)]
    [InlineData(Panel.Room5_Cookie, Panel.Room5_Oven)]
    [InlineData(Panel.Room5_Pot, Panel.Room5_Oven)]
    [InlineData(Panel.KeyPanel_Drawer4, Panel.Room6_Chest)]
    [InlineData(Panel.KeyPanel_Cupboard2, Panel.Room6_Chest)]
    [InlineData(Panel.KeyPanel_Clock, Panel.Room3)]
    [InlineData(Panel.KeyPanel_Basement, Panel.Room2_Pumpkin)]
    [InlineData(Panel.KeyPanel_Pumpkin, Panel.Room1_Pumpkin)]
    [InlineData(Panel.Room2_Spider, Panel.Room2_Door)]
    [InlineData(Panel.Room3_Invitation, Panel.Room3_Chest)]
    [InlineData(Panel.Room1_Witch, Panel.Room1_Window)]
    public void BackLeadsToTheParentPanel(Panel from, Panel parent)
    {
        var f = new PlayFixture().Start();
        f.Panels.ShowPanel(from);

        f.World.Tap("HUD/BackArrow");

        Assert.Equal(parent, f.Panels.GetCurrentPanel());
        // The container moves opposite to the panel: one at (5000, 0) is in view when the
        // container is at (-5000, 0).
        var at = f.PanelObj(parent).LocalPosition;
        Assert.Equal(new Vector3(-at.X, -at.Y, 0), f.Container.LocalPosition);
    }

    [Fact]
    public void EveryCloseUpAndLockPanelLeadsSomewhereElse()
    {
        var f = new PlayFixture().Start();
        // Relies on the order of the enum, with the rooms placed before Room1_Window. A panel that
        // led back to itself would leave the player stuck there.
        for (var p = Panel.Room1_Window; p < Panel.MAX; p++)
        {
            f.Panels.ShowPanel(p);
            f.Panels.OnClickBackArrow();
            Assert.NotEqual(p, f.Panels.GetCurrentPanel());
        }
    }

    /// <summary>
    /// Room2 leads back to itself, so the changes seen here come from the tidying and not from a
    /// move to another panel.
    /// </summary>
    [Fact]
    public void BackTidiesTheViewEvenOnARoom()
    {
        var f = new PlayFixture().Start();
        f.Panels.ShowPanel(Panel.Room2);
        f.Zoom.ShowZoomPanel(ItemGenerator.instance.GenerateItem(Item.Type.Key, null)!);
        // Gives the arrow a playing voice to stop; otherwise a voice count of 0 would prove
        // nothing.
        SEManager.instance.PlaySound(SEManager.Type.GameClear);

        global::HallowHouse.Album.ScreenShot.instance.zoomWindow.SetActive(true);
        f.Panels.OnClickBackArrow();

        Assert.Equal(Panel.Room2, f.Panels.GetCurrentPanel());
        Assert.False(f.Zoom.SceneObject.ActiveSelf);
        Assert.False(global::HallowHouse.Album.ScreenShot.instance.zoomWindow.ActiveSelf);
        Assert.Equal(0, f.World.Services.Audio.VoiceCount);
        // In a room the two side arrows are shown and the back arrow is hidden.
        Assert.Equal((true, true, false), (f.Arrows.Left.ActiveSelf, f.Arrows.Right.ActiveSelf, f.Arrows.Back.ActiveSelf));
    }

    /// <summary>
    /// Three moved props differ only in where they lie: on the panel itself, in a group within it,
    /// and on another panel. Only the first is put back.
    /// </summary>
    [Fact]
    public void BackPutsBackOnlyThePropsLyingDirectlyOnTheCurrentPanel()
    {
        var f = new PlayFixture();
        var onPanel = Prop(f.PanelObj(Panel.Room1_Sofa), "Cushon1");
        var deeper = Prop(f.PanelObj(Panel.Room1_Sofa).Group("Shelf"), "Deep");
        var elsewhere = Prop(f.PanelObj(Panel.Room6_Sofa), "Cushon9");
        f.Start();
        foreach (var prop in new[] { onPanel, deeper, elsewhere })
        {
            prop.MoveUp();
        }

        f.Panels.ShowPanel(Panel.Room1_Sofa);
        f.Panels.OnClickBackArrow();

        Assert.Equal((false, true, true), (onPanel.moved, deeper.moved, elsewhere.moved));
        // The position that Prop gave it, so the prop itself returns and not just its flag.
        Assert.Equal(new Vector3(100, 50, 0), onPanel.SceneObject.LocalPosition);
    }

    [Fact]
    public void BackWhileZoomedLeavesTheZoomFirstThenGoesToTheParent()
    {
        var f = new PlayFixture();
        var area = f.PanelObj(Panel.Room3_Chest).Widget("Drawers", 120, -200, 300, 300);
        area.WithTapArea();
        var zoomPanel = area.AddComponent<ZoomPanel>();
        // Zooming doubles the container's scale, which the first step back has to undo along with
        // the position.
        zoomPanel.ratio = 2;
        area.WithButton(zoomPanel.Zoom);
        f.Start();
        f.TapOn(Panel.Room3_Chest, area);

        f.World.Tap("HUD/BackArrow");

        Assert.Equal(Panel.Room3_Chest, f.Panels.GetCurrentPanel());
        Assert.Null(f.Panels.GetCurrentZoomPanel());
        Assert.True(area.ActiveSelf);
        // The depth scale is 0 after a zoom, not 1, so a comparison with a plain unit scale would
        // fail.
        Assert.Equal(new Vector3(1, 1, 0), f.Container.LocalScale);
        var at = f.PanelObj(Panel.Room3_Chest).LocalPosition;
        Assert.Equal(new Vector3(-at.X, -at.Y, 0), f.Container.LocalPosition);
        // The arrows are those of a close-up, with only back shown, so the player can go on to the
        // parent.
        Assert.Equal((false, false, true), (f.Arrows.Left.ActiveSelf, f.Arrows.Right.ActiveSelf, f.Arrows.Back.ActiveSelf));

        f.World.Tap("HUD/BackArrow");

        Assert.Equal(Panel.Room3, f.Panels.GetCurrentPanel());
    }

    /// <summary>
    /// Leaving the zoom shows the same panel again, and that repeats its sound. Two sounds were
    /// started in all, but one voice remains because the first was stopped before the second began.
    /// </summary>
    [Fact]
    public void LeavingAZoomOnTheOvenFirePlaysItsSoundAgainAfterStopping()
    {
        var f = new PlayFixture();
        var area = f.PanelObj(Panel.Room5_OvenFire).Widget("Firebox", 0, 0, 300, 300);
        area.WithTapArea();
        var zoomPanel = area.AddComponent<ZoomPanel>();
        zoomPanel.ratio = 2;
        f.Start();
        f.Panels.ShowPanel(Panel.Room5_OvenFire);
        zoomPanel.Zoom();

        f.Panels.OnClickBackArrow();

        Assert.Equal(["LockerOpen", "LockerOpen"], f.Sounds);
        Assert.Equal(1, f.World.Services.Audio.VoiceCount);
    }

    /// <summary>
    /// Adds a movable prop at (100, 50), directly under the given parent; that parent decides
    /// whether going back resets it.
    /// </summary>
    private static MoveObj Prop(SceneObject parent, string name)
    {
        var obj = parent.Widget(name, 100, 50, 100, 60);
        return obj.AddComponent<MoveObj>();
    }
}

/*
 * Drives PanelManager through PlayFixture and checks the current and previous panel, the
 * container's position, the arrows, the clue flags and the sounds. A test starts the fixture,
 * moves with ShowPanel or a tap on a HUD arrow, and reads the outcome back from the manager, the
 * scene or the save record. Tests that change the layout, by a twin or a renamed panel, do so
 * before Start.
 */
using System.Numerics;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Navigation;

public class PanelManagerTests
{
    /// <summary>
    /// Rooms 1 to 4 form a ring, so right from Room4 wraps to Room1 and left from Room1 wraps to
    /// Room4. Rooms 5 and 6 form a pair, where either arrow leads to the other room.
    /// </summary>
    [Theory]
    [InlineData(Panel.Room1, "RightArrow", Panel.Room2)]
    [InlineData(Panel.Room4, "RightArrow", Panel.Room1)]
    [InlineData(Panel.Room1, "LeftArrow", Panel.Room4)]
    [InlineData(Panel.Room3, "LeftArrow", Panel.Room2)]
    [InlineData(Panel.Room5, "RightArrow", Panel.Room6)]
    [InlineData(Panel.Room5, "LeftArrow", Panel.Room6)]
    [InlineData(Panel.Room6, "RightArrow", Panel.Room5)]
    [InlineData(Panel.Room6, "LeftArrow", Panel.Room5)]
    public void SideArrowsWalkTheRingAndThePair(Panel from, string arrow, Panel expected)
    {
        var f = new PlayFixture().Start();
        f.Panels.ShowPanel(from);

        f.World.Tap("HUD/" + arrow);

        Assert.Equal(expected, f.Panels.GetCurrentPanel());
        Assert.Equal(from, f.Panels.previousPanel);
        var at = f.PanelObj(expected).LocalPosition;
        // The panel stays where it is and the container moves by the opposite amount: a panel at
        // (1000, 0) needs the container at (-1000, 0) to be in view.
        Assert.Equal(new Vector3(-at.X, -at.Y, 0), f.Container.LocalPosition);
    }

    /// <summary>
    /// Rooms 1 and 4 have side arrows only, rooms 5 and 6 have the back arrow as well, and the
    /// close-ups and lock panels listed have the back arrow alone.
    /// </summary>
    [Theory]
    [InlineData(Panel.Room1, true, true, false)]
    [InlineData(Panel.Room4, true, true, false)]
    [InlineData(Panel.Room5, true, true, true)]
    [InlineData(Panel.Room6, true, true, true)]
    [InlineData(Panel.Room3_Chest, false, false, true)]
    [InlineData(Panel.KeyPanel_Box, false, false, true)]
    [InlineData(Panel.Room1_Witch, false, false, true)]
    public void ShownPanelSetsTheArrows(Panel panel, bool left, bool right, bool back)
    {
        var f = new PlayFixture().Start();
        // Leaves Room1 first, because the scene starts with the arrows that the Room1 case expects
        // and would pass without any switch.
        f.Panels.ShowPanel(Panel.Room2_Door);

        f.Panels.ShowPanel(panel);

        Assert.Equal((left, right, back), (f.Arrows.Left.ActiveSelf, f.Arrows.Right.ActiveSelf, f.Arrows.Back.ActiveSelf));
    }

    [Fact]
    public void SceneStartShowsOnlyTheSideArrows()
    {
        var f = new PlayFixture().Start();

        Assert.Equal((true, true, false), (f.Arrows.Left.ActiveSelf, f.Arrows.Right.ActiveSelf, f.Arrows.Back.ActiveSelf));
        Assert.Equal(Panel.Room1, f.Panels.GetCurrentPanel());
        Assert.Equal(Panel.NONE, f.Panels.previousPanel);
    }

    [Theory]
    [InlineData("RightArrow")]
    [InlineData("LeftArrow")]
    public void SideArrowOnACloseUpOnlyClosesTheViewers(string arrow)
    {
        var f = new PlayFixture().Start();
        f.Panels.ShowPanel(Panel.Room6_Chest);
        // Switched on by hand so that the tap can land, since a close-up such as Room3_Chest has
        // its side arrows off.
        f.Arrows.Left.SetActive(true);
        f.Arrows.Right.SetActive(true);
        f.Zoom.ShowZoomPanel(ItemGenerator.instance.GenerateItem(Item.Type.Key, null)!);
        // Both viewers are open at once, so the one tap has to close both and still leave the
        // panel as it was.
        global::HallowHouse.Album.ScreenShot.instance.zoomWindow.SetActive(true);

        f.World.Tap("HUD/" + arrow);

        Assert.Equal(Panel.Room6_Chest, f.Panels.GetCurrentPanel());
        Assert.False(f.Zoom.SceneObject.ActiveSelf);
        Assert.Equal(Item.Type.NONE, f.Zoom.GetZoomingItem());
        Assert.False(global::HallowHouse.Album.ScreenShot.instance.zoomWindow.ActiveSelf);
    }

    [Theory]
    [InlineData(Panel.Room2_Window, KeyPanel.PassHint.Castle)]
    [InlineData(Panel.Room1_PhotoFrame, KeyPanel.PassHint.CardClub)]
    [InlineData(Panel.Room4_Owl, KeyPanel.PassHint.Owl)]
    [InlineData(Panel.Room6_Picture, KeyPanel.PassHint.Picture)]
    [InlineData(Panel.Room2_Spider, KeyPanel.PassHint.Spider)]
    [InlineData(Panel.Room3_Invitation, KeyPanel.PassHint.Invitation)]
    [InlineData(Panel.Room1_Witch, KeyPanel.PassHint.Witch)]
    public void ShowingAClueMarksItsTopicOnceAndSavesOnlyThen(Panel panel, KeyPanel.PassHint topic)
    {
        var f = new PlayFixture().Start();

        f.Panels.ShowPanel(panel);
        Assert.Equal([(int)topic], f.SeenTopics());

        // Counted after the first showing, so the second may add no write at all: a topic already
        // marked must not save again.
        var writes = ((MemoryPreferences)f.World.Preferences).WriteCount;
        f.Panels.ShowPanel(panel);
        Assert.Equal(writes, ((MemoryPreferences)f.World.Preferences).WriteCount);
        Assert.Equal([(int)topic], f.SeenTopics());
    }

    [Fact]
    public void ShowingTheOvenFirePlaysItsSound()
    {
        var f = new PlayFixture().Start();

        f.Panels.ShowPanel(Panel.Room5_OvenFire);

        Assert.Equal(["LockerOpen"], f.Sounds);
        Assert.Empty(f.SeenTopics());
    }

    [Theory]
    [InlineData(Panel.KeyPanel_Drawer2)]
    [InlineData(Panel.KeyPanel_Lamp)]
    public void EnteringASequenceLockRestartsItsEntry(Panel panel)
    {
        var f = new PlayFixture().Start();
        var lockPanel = f.PanelObj(panel).Find("PasswordPanel")!;
        var sequence = lockPanel.GetComponent<KeyPanelSequence>()!;
        // TapOn shows the panel before it taps, which restarts the entry, while World.Tap goes on
        // with it. Button0 and Button1 therefore leave [0, 1, -1], where -1 is a place not yet
        // filled.
        f.TapOn(panel, lockPanel.Find("Button0")!);
        f.World.Tap(lockPanel.Find("Button1")!);
        Assert.Equal([0, 1, -1], sequence.currentIndex);

        // Showing the panel again drops the two digits, so Button2 lands in the first place and
        // not the third.
        f.TapOn(panel, lockPanel.Find("Button2")!);
        Assert.Equal([2, -1, -1], sequence.currentIndex);

        f.Panels.ShowPanel(panel);
        Assert.Equal([-1, -1, -1], sequence.currentIndex);
        Assert.Equal(0, sequence.sequence);
    }

    [Fact]
    public void ShowingAPanelCancelsTheZoomScale()
    {
        var f = new PlayFixture().Start();
        f.Container.LocalScale = new Vector3(3, 3, 0);

        f.Panels.ShowPanel(Panel.Room4_Doll);

        Assert.Equal(new Vector3(1, 1, 0), f.Container.LocalScale);
    }

    [Fact]
    public void APanelUnderBothCanvasesIsTheLockPanel()
    {
        var f = new PlayFixture();
        // The fixture keeps its own Room3_Door under RoomCanvas, so the name now exists twice and
        // the one under KeyPanelCanvas must win.
        var twin = f.View.KeyPanelCanvas.Group("Room3_Door", 5000, 5000);
        f.Start();

        Assert.Same(twin, f.Panels.GetPanelObj(Panel.Room3_Door));
    }

    [Fact]
    public void AMissingPanelIsNoneAndShowingItChangesNothing()
    {
        var f = new PlayFixture();
        // Panels are found by name, so renaming the object makes the lookup give null, and
        // ShowPanel must then leave Room2 as the current panel.
        f.PanelObj(Panel.Room4_Cage).Name = "Elsewhere";
        f.Start();
        f.Panels.ShowPanel(Panel.Room2);

        f.Panels.ShowPanel(Panel.Room4_Cage);

        Assert.Null(f.Panels.GetPanelObj(Panel.Room4_Cage));
        Assert.Null(f.Panels.GetPanelObj(Panel.NONE));
        Assert.Equal(Panel.Room2, f.Panels.GetCurrentPanel());
    }
}

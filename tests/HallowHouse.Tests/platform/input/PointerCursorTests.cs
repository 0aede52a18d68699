using System.Numerics;
using HallowHouse.Items;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Controls;
using HallowHouse.Tests.Navigation;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Platform.Input;

public class PointerCursorTests
{
    /// <summary>Room1 with a pickup at (0, 0), a key-item spot at (300, 200) and a plain picture at (-250, -250).</summary>
    private static PlayFixture Room1()
    {
        var f = new PlayFixture();
        f.AddPickup(Item.Type.Key, Panel.Room1);
        f.AddSpot(KeyItem.Type.PutLight, Item.Type.Seed, Panel.Room1, 300, 200);
        f.PanelObj(Panel.Room1).Widget("Picture", -250, -250, 150, 150).WithImage("items/Seed").RaycastTarget = false;
        return f.Start();
    }

    [Theory]
    [InlineData(0, 0, CursorKind.Hand)] // the pickup
    [InlineData(90, 90, CursorKind.Hand)] // the pickup's corner
    [InlineData(120, 0, CursorKind.Arrow)] // just beside it
    [InlineData(300, 200, CursorKind.Hand)] // the invisible spot
    [InlineData(-250, -250, CursorKind.Arrow)] // a picture that lets taps through
    [InlineData(-480, 0, CursorKind.Hand)] // the left arrow
    [InlineData(480, 0, CursorKind.Hand)] // the right arrow
    [InlineData(0, -480, CursorKind.Arrow)] // where the back arrow hides in a room
    [InlineData(-390, 620, CursorKind.Hand)] // the hint tool
    [InlineData(0, 620, CursorKind.Arrow)] // the tool bar between two tools
    [InlineData(-425, -715, CursorKind.Hand)] // inventory slot 1
    [InlineData(0, 800, CursorKind.Arrow)] // above the tool bar
    public void TheCursorIsAHandOverWhatATapWouldReach(float x, float y, CursorKind expected)
    {
        var f = Room1();

        Assert.Equal(expected, PointerCursor.At(f.World.Scene.Input, new Vector2(x, y)));
    }

    [Fact]
    public void ThePageOverTheRoomTurnsEveryRoomControlIntoAnArrow()
    {
        var f = Room1();
        f.Game.GoToTitle();

        Assert.Equal(CursorKind.Arrow, PointerCursor.At(f.World.Scene.Input, Vector2.Zero));
        Assert.Equal(CursorKind.Arrow, PointerCursor.At(f.World.Scene.Input, new Vector2(-480, 0)));
    }

    [Fact]
    public void TheOutlinesAreTheTapAreasOfThePanelShown()
    {
        var f = Room1();

        var outlines = TapAreaOutlines.OfCurrentPanel();

        Assert.Equal(2, outlines.Count);
        Assert.Contains(outlines, q => q[0] == new Vector2(-100, -100) && q[2] == new Vector2(100, 100));
        Assert.Contains(outlines, q => q[0] == new Vector2(200, 100) && q[2] == new Vector2(400, 300));

        f.Panels.ShowPanel(Panel.Room2);
        Assert.Empty(TapAreaOutlines.OfCurrentPanel());
    }
}

/*
 * Plays through the heads-up display on a started PlayFixture: arrows, inventory slots and the
 * popup that inspects an item. Tests put items in with Give, then tap slots, arrows or their own
 * added buttons, and read the outcome from the fixture's box, zoom and panels. Positions are world
 * coordinates with y pointing up and the room view centred on the origin.
 */
using System.Numerics;
using HallowHouse.Items;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Tests.Navigation;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Scene.Hud;

public class HudBuildersTests
{
    private readonly PlayFixture f = new PlayFixture().Start();

    [Theory]
    [InlineData("HUD/LeftArrow", "ui/ArrowLeft", -480, 0)]
    [InlineData("HUD/RightArrow", "ui/ArrowRight", 480, 0)]
    [InlineData("HUD/BackArrow", "ui/ArrowBack", 0, -480)]
    public void ArrowsLieOverTheEdgesOfTheRoomViewDrawnAtTheSizeOfTheirArt(string path, string art, float x, float y)
    {
        var arrow = f.World.Obj(path);
        var svg = System.Xml.Linq.XElement.Load(Path.Combine(AppContext.BaseDirectory, "assets", "art", art + ".svg"));
        // Sizes are read from the drawing itself, so the arrow must follow its art. The invariant
        // culture keeps "." as the decimal sign on any machine.
        float Attribute(string name) => float.Parse(svg.Attribute(name)!.Value, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(art, arrow.GetComponent<Image>()!.Sprite?.ArtId);
        Assert.Equal(new Vector2(x, y), arrow.WorldPosition);
        Assert.Equal(new Vector2(Attribute("width"), Attribute("height")), arrow.GetComponent<UIRect>()!.Size);
    }

    [Fact]
    public void TheInventoryHasTwoRowsOfSixBelowTheRoomView()
    {
        var positions = f.Box.slot.Select(s => s.SceneObject.WorldPosition).ToArray();

        Assert.Equal(2, positions.Select(p => p.Y).Distinct().Count());
        Assert.Equal(6, positions.Select(p => p.X).Distinct().Count());
        // Slot centres must lie from -960 to -640, which keeps 80 units free to either side within
        // the band from -1040 to -560.
        Assert.All(positions, p => Assert.InRange(p.Y, -1040 + 80, -560 - 80));
        // Slots are numbered along the rows: slot 5 lies to the right of slot 0, and slot 6 begins
        // the lower row.
        Assert.True(positions[0].X < positions[5].X && positions[0].Y > positions[6].Y);
        Assert.All(f.Box.slot, s => Assert.Equal(("ui/Slot", "ui/SlotSelected"), (s.SceneObject.GetComponent<Image>()!.Sprite?.ArtId, s.selected.GetComponent<Image>()!.Sprite?.ArtId)));
    }

    [Fact]
    public void EachSlotSelectsItsOwnNumber()
    {
        // Fills the slots with the first twelve item kinds, so each tap lands on a slot that holds
        // something.
        f.Give(Enumerable.Range(0, 12).Select(i => (Item.Type)i).ToArray());

        for (var i = 0; i < 12; i++)
        {
            f.TapSlot(i);
            Assert.Equal(i, f.Box.selectedSlotIndex);
        }
    }

    [Fact]
    public void TheOpenInspectionKeepsTheRoomAwayButLeavesTheInventoryAndArrowsUsable()
    {
        var mover = f.PanelObj(Panel.Room1).Widget("ToShelf", 0, 100, 200, 200);
        mover.WithTapArea();
        var moved = false;
        mover.WithButton(() => moved = true);
        f.Give(Item.Type.Key, Item.Type.Seed);
        f.Select(Item.Type.Key);
        // A tap on the slot already selected opens the inspection; below, slot 1 therefore needs
        // two taps, one to select and one to inspect.
        f.TapSlot(0);
        Assert.True(f.Zoom.SceneObject.ActiveSelf);

        f.World.Tap(mover);
        Assert.False(moved);

        f.TapSlot(1);
        f.TapSlot(1);
        Assert.Equal(Item.Type.Seed, f.Zoom.GetZoomingItem());

        f.World.Tap("HUD/RightArrow");
        Assert.False(f.Zoom.SceneObject.ActiveSelf);
        Assert.Equal(Panel.Room2, f.Panels.GetCurrentPanel());
    }

    [Fact]
    public void TheCloseControlClosesTheInspection()
    {
        f.Give(Item.Type.Key);
        f.Select(Item.Type.Key);
        f.TapSlot(0);

        f.World.Tap("Popups/ZoomItem/Close");

        Assert.False(f.Zoom.SceneObject.ActiveSelf);
        Assert.Equal(Item.Type.NONE, f.Zoom.GetZoomingItem());
    }

    [Fact]
    public void TheRoomViewClipsThePanelsOutsideIt()
    {
        // The button sits at the centre of Room2, which is away from the view while Room1 is
        // shown. The same tap gets through once Room2 is brought in.
        var pickup = f.PanelObj(Panel.Room2).Widget("FarAway", 0, 0, 200, 200);
        pickup.WithTapArea();
        var tapped = false;
        pickup.WithButton(() => tapped = true);

        f.World.Tap(pickup);
        Assert.False(tapped);

        f.Panels.ShowPanel(Panel.Room2);
        f.World.Tap(pickup);
        Assert.True(tapped);
    }
}

using System.Numerics;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;
using HallowHouse.Tests.Scene;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Platform.Input;

public class HitTestingTests
{
    /// <summary>
    /// A room view 400 x 400 at the origin that clips its plane; on the plane a wide panel with an
    /// invisible tap area and a visible button over part of it; a hidden button; a pop-up outside the view.
    /// </summary>
    private static (TestWorld World, List<string> Taps) Fixture()
    {
        var world = new TestWorld();
        var taps = new List<string>();
        var view = world.Root.Widget("View", 0, 0, 400, 400);
        view.AddComponent<RectMask>();
        var plane = view.Group("Plane");
        var panel = plane.Widget("Panel", 0, 0, 1000, 1000);
        panel.WithImage("panels/Room1");
        var area = panel.Widget("Area", -100, 0, 200, 200);
        area.WithTapArea();
        area.WithButton(() => taps.Add("area"));
        var over = panel.Widget("Over", -50, 0, 100, 100);
        over.WithImage("ui/Button");
        over.WithButton(() => taps.Add("over"));
        over.Widget("Text", 0, 0, 100, 50).WithLabel("OK");
        var hidden = panel.Widget("Hidden", 150, 0, 100, 100);
        hidden.WithImage("ui/Button");
        hidden.WithButton(() => taps.Add("hidden"));
        hidden.SetActive(false);
        var outside = panel.Widget("Outside", 450, 0, 100, 100);
        outside.WithImage("ui/Button");
        outside.WithButton(() => taps.Add("outside"));
        var popup = world.Root.Widget("Popup", 0, 300, 300, 100);
        popup.WithImage("ui/PopupFrame");
        popup.Widget("Close", 100, 0, 80, 80).WithImage("ui/Close").SceneObject.WithButton(() => taps.Add("close"));
        world.Start();
        return (world, taps);
    }

    [Theory]
    [InlineData(-180, 0, "area")]      // alpha-0 tap area still catches taps
    [InlineData(-50, 0, "over")]       // the later sibling lies over the earlier one
    [InlineData(-50, 10, "over")]      // a label child does not block its button
    [InlineData(150, 0, "")]           // hidden buttons are not tappable
    [InlineData(450, 0, "")]           // the room view clips taps
    [InlineData(100, 300, "close")]    // over the view, outside its clip
    [InlineData(0, 300, "")]           // the pop-up's frame blocks what lies under it
    [InlineData(300, 0, "")]           // the panel's picture catches but has no button
    public void ATapReachesTheTopmostVisibleControl(float x, float y, string expected)
    {
        var (world, taps) = Fixture();
        world.TapAt(new Vector2(x, y));
        Assert.Equal(expected, string.Join(",", taps));
    }

    [Fact]
    public void APressThatMovesOffTheButtonBeforeReleaseDoesNothing()
    {
        var (world, taps) = Fixture();
        world.Scene.Input.Handle(new(HallowHouse.Platform.Input.PointerKind.Down, new Vector2(-50, 0)));
        world.Scene.Input.Handle(new(HallowHouse.Platform.Input.PointerKind.Up, new Vector2(-180, 0)));
        Assert.Empty(taps);
    }

    [Fact]
    public void ScalingAndMovingThePlaneMovesTheTapAreasWithIt()
    {
        var (world, taps) = Fixture();
        var plane = world.Obj("Root/View/Plane");
        plane.LocalScale = new Vector3(2, 2, 0);
        plane.LocalPosition = new Vector3(200, 0, 0);
        world.TapAt(new Vector2(100, 0)); // -50 on the panel, scaled and shifted
        Assert.Equal("over", string.Join(",", taps));
    }

    [Fact]
    public void DraggingASliderSendsOneChangePerValueChange()
    {
        var world = new TestWorld();
        var slider = world.Root.Widget("Slider", 0, 0, 200, 40);
        slider.WithImage("ui/SliderTrack");
        var component = slider.AddComponent<Slider>();
        var changes = new List<float>();
        component.ValueChanged += changes.Add;
        world.Start();
        var input = world.Scene.Input;

        input.Handle(new(HallowHouse.Platform.Input.PointerKind.Down, new Vector2(-100, 0)));
        input.Handle(new(HallowHouse.Platform.Input.PointerKind.Move, new Vector2(0, 0)));
        input.Handle(new(HallowHouse.Platform.Input.PointerKind.Move, new Vector2(0, 15)));
        input.Handle(new(HallowHouse.Platform.Input.PointerKind.Move, new Vector2(300, 60)));
        input.Handle(new(HallowHouse.Platform.Input.PointerKind.Up, new Vector2(300, 60)));

        Assert.Equal([0.5f, 1f], changes);
    }

    // Taps search the scene from the top down without listing it; over the real house, on the
    // title, in a room, on an open pop-up and zoomed into a close-up (whose view clips the plane),
    // every point must reach what the last matching item of the drawing list is.
    [Fact]
    public void TheSearchFromTheTopFindsWhatTheDrawingOrderPutsOnTopInTheRealHouse()
    {
        var p = new HousePlayer(new MemoryPreferences());
        var views = new List<(string View, Action Open)>
        {
            ("title", () => { }),
            ("room", p.NewGame),
            ("hint pop-up", () => p.Tap("HUD/ToolBar/HintButton")),
            ("zoomed close-up", () =>
            {
                p.Tap(p.Shown("Popups/WatchAds") ? "Popups/WatchAds/AdCancelButton" : "Popups/Hint/CloseButton");
                p.Zoom(PanelManager.Panel.Room2_Window);
            }),
        };

        foreach (var (view, open) in views)
        {
            open();
            var items = p.Scene.CollectVisuals();
            for (var x = -540f; x <= 540; x += 45)
            {
                for (var y = -1060f; y <= 860; y += 45)
                {
                    var world = new Vector2(x, y);
                    var expected = items.FindLast(i => i.Graphic.RaycastTarget && i.Contains(world)).Graphic;
                    var found = p.Scene.TopmostVisual(i => i.Graphic.RaycastTarget && i.Contains(world))?.Graphic;
                    Assert.True(ReferenceEquals(expected, found), $"{view} at {world}: {found?.SceneObject.Path ?? "nothing"}, not {expected?.SceneObject.Path ?? "nothing"}");
                }
            }
        }
    }
}

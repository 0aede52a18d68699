/*
 * Tests zooming into part of a panel with ZoomPanel and PanelManager.Zoom. xUnit runs the
 * constructor anew for each test, so each begins on Room6_Picture with a zoom area, tombs, and a
 * mover to KeyPanel_Box. Zooming scales and shifts the container, hides the tapped area and leaves
 * only the back arrow. The manager holds the zoom until the back arrow releases it, even if a
 * mover has changed the panel meanwhile.
 */
using System.Numerics;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Navigation;

public class ZoomTests
{
    /// <summary>
    /// Room6_Picture is pinned at (1000, 0) so that the expected container positions can be worked
    /// out by hand; null leaves a panel on the grid.
    /// </summary>
    private readonly PlayFixture f = new(p => p == Panel.Room6_Picture ? new Vector2(1000, 0) : null);
    private readonly SceneObject tombs;
    private readonly SceneObject mover;

    public ZoomTests()
    {
        var picture = f.PanelObj(Panel.Room6_Picture);
        tombs = picture.Widget("Tombs", 120, -200, 200, 200);
        tombs.WithImage(color: new Color(1, 0, 0, 1));
        var zoomPanel = tombs.AddComponent<ZoomPanel>();
        zoomPanel.ratio = 2;
        tombs.WithButton(zoomPanel.Zoom);

        // Lies inside the zoomed part, so it is tapped at its enlarged place.
        mover = picture.Widget("ToBox", 160, -200, 60, 60);
        mover.WithImage(color: new Color(0, 1, 0, 0.5f));
        var panelMover = mover.AddComponent<PanelMover>();
        panelMover.type = Panel.KeyPanel_Box;
        mover.WithButton(panelMover.GotoPanel);
        f.Start();
        f.Panels.ShowPanel(Panel.Room6_Picture);
    }

    [Fact]
    public void TapAreasTurnTransparentButStayTappable()
    {
        Assert.Equal(new Color(1, 0, 0, 0), tombs.GetComponent<Image>()!.Color);
        // Only alpha drops to 0 while the colour stays, and hit testing must still find the area.
        Assert.Equal(new Color(0, 1, 0, 0), mover.GetComponent<Image>()!.Color);

        f.World.Tap(tombs);

        Assert.NotNull(f.Panels.GetCurrentZoomPanel());
    }

    [Fact]
    public void ZoomBringsTheAreaEnlargedToTheCentre()
    {
        f.World.Tap(tombs);

        // The area stands at 1000 + 120 = 1120 and -200; doubled and negated, that gives (-2240,
        // 400) and brings it to the centre.
        Assert.Equal(new Vector3(-2240, 400, 0), f.Container.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 0), f.Container.LocalScale);
        Assert.Equal((false, false, true), (f.Arrows.Left.ActiveSelf, f.Arrows.Right.ActiveSelf, f.Arrows.Back.ActiveSelf));
        Assert.False(tombs.ActiveSelf);
        Assert.Same(tombs.GetComponent<ZoomPanel>(), f.Panels.GetCurrentZoomPanel());
        Assert.Equal(Vector2.Zero, tombs.WorldPosition);
    }

    [Fact]
    public void ASecondZoomIsRefused()
    {
        var other = f.PanelObj(Panel.Room6_Picture).Widget("Frame", -300, 300, 100, 100);
        other.WithTapArea();
        var second = other.AddComponent<ZoomPanel>();
        second.ratio = 3;
        f.World.Tap(tombs);

        // Called on the manager directly, so the refusal is its own: the container keeps factor 2,
        // and the second area is not hidden.
        f.Panels.Zoom(second, 3);

        Assert.Equal(new Vector3(-2240, 400, 0), f.Container.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 0), f.Container.LocalScale);
        Assert.True(other.ActiveSelf);
    }

    [Fact]
    public void AMoverTappedInsideAZoomKeepsTheZoomUntilBack()
    {
        f.World.Tap(tombs);

        f.World.Tap(mover);

        Assert.Equal(Panel.KeyPanel_Box, f.Panels.GetCurrentPanel());
        // Showing the new panel resets the scale, but the zoom is still held and its area is still
        // hidden.
        Assert.Equal(new Vector3(1, 1, 0), f.Container.LocalScale);
        Assert.NotNull(f.Panels.GetCurrentZoomPanel());
        Assert.False(tombs.ActiveSelf);

        // While a zoom is held another is refused, even though the container is back at scale 1.
        f.Panels.Zoom(tombs.GetComponent<ZoomPanel>()!, 2);
        Assert.Equal(new Vector3(1, 1, 0), f.Container.LocalScale);

        // The first tap on the back arrow only releases the zoom; it takes the second to leave
        // KeyPanel_Box for Room4.
        f.World.Tap("HUD/BackArrow");

        Assert.Equal(Panel.KeyPanel_Box, f.Panels.GetCurrentPanel());
        Assert.Null(f.Panels.GetCurrentZoomPanel());
        Assert.True(tombs.ActiveSelf);

        f.World.Tap("HUD/BackArrow");

        Assert.Equal(Panel.Room4, f.Panels.GetCurrentPanel());
    }

    [Fact]
    public void AMoverToARoomShowsItsSideArrows()
    {
        // The button is already wired, so this works because GotoPanel reads the type when tapped.
        mover.GetComponent<PanelMover>()!.type = Panel.Room3;

        f.World.Tap(mover);

        Assert.Equal(Panel.Room3, f.Panels.GetCurrentPanel());
        Assert.Equal((true, true, false), (f.Arrows.Left.ActiveSelf, f.Arrows.Right.ActiveSelf, f.Arrows.Back.ActiveSelf));
    }
}

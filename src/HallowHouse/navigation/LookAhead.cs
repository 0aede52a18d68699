using System.Numerics;
using HallowHouse.Core;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Navigation;

/// <summary>How soon an image may be drawn: shown or one tap away, or anywhere in the house.</summary>
public enum AheadKind
{
    Background = 0,
    Likely = 1,
}

/// <summary>
/// An image as it will be drawn: its world transform then, the clip it will be drawn in (null for
/// the whole screen), whether only its part on screen will be drawn (a close-up larger than the
/// screen), and whether it is one of the interface's small hidden parts, worth preparing only when small.
/// </summary>
public readonly record struct AheadImage(Image Image, Matrix3x2 World, ClipRect? Clip, AheadKind Kind, bool PartOnScreen, bool SmallOnly);

/// <summary>A label that will be shown, with its world transform, whose glyphs are worth making ahead.</summary>
public readonly record struct AheadLabel(Label Label, Matrix3x2 World);

/// <summary>
/// What the screen shows now and what one tap can reach, nearest first, for a host that prepares
/// art before it is drawn: the pages, pop-ups and HUD shown now; the page or room one tap on the
/// page leads to (and its labels); the interface's small hidden parts; the panels one tap away (and
/// their labels); the close-ups of the current panel as they will be drawn once zoomed; then, only
/// when the host has nothing else on its way, the rest of the interface and one more panel of the
/// house each call, round and round.
/// </summary>
public sealed class LookAhead
{
    private const string HouseRoot = "Room";

    private int backgroundPanel;

    public List<AheadImage> Images { get; } = [];

    public List<AheadLabel> Labels { get; } = [];

    /// <summary>Fills <see cref="Images"/> and <see cref="Labels"/>; <paramref name="idle"/> adds the background.</summary>
    public void Collect(GameScene scene, bool idle)
    {
        Images.Clear();
        Labels.Clear();
        foreach (var root in InterfaceRoots(scene))
        {
            Want(root.GetComponentsInChildren<Image>(includeInactive: false), AheadKind.Likely);
        }

        if (PanelManager.instance is not { } panels || panels.currentZoomPanel is not null)
        {
            // Zoomed in: the only tap out is back to the panel, whose art is still at hand.
            return;
        }

        NextFromPage(panels);

        // Small, and each one tap away: kept ahead of the rooms, which alone can fill the budget.
        HiddenInterface(scene);
        foreach (var panel in panels.PanelsOneTapAway())
        {
            Panel(panels.GetPanelObj(panel), AheadKind.Likely);
        }

        // A zoom is a tap away too, and its art (twice the size or more) is the costliest to upload on its own frame.
        CloseUps(panels);
        if (!idle)
        {
            return;
        }

        foreach (var root in InterfaceRoots(scene))
        {
            Want(root.GetComponentsInChildren<Image>(includeInactive: true), AheadKind.Background);
        }

        backgroundPanel = (backgroundPanel + 1) % (int)PanelManager.Panel.MAX;
        Panel(panels.GetPanelObj((PanelManager.Panel)backgroundPanel), AheadKind.Background);
    }

    // The interface's small hidden parts (a panel's back arrow, the selection frame, close buttons,
    // the album's slots, the pop-ups' one sliced frame) are one tap away in play. The pages are not:
    // only the page flow opens them.
    private void HiddenInterface(GameScene scene)
    {
        if (GameManager.instance is not { } game || game.ShowingPage)
        {
            return;
        }

        foreach (var root in InterfaceRoots(scene))
        {
            Want(HiddenImages(root, game, hidden: false), AheadKind.Likely, smallOnly: true);
        }
    }

    private static IEnumerable<Image> HiddenImages(SceneObject obj, GameManager game, bool hidden)
    {
        if (game.IsPage(obj))
        {
            yield break;
        }

        hidden |= !obj.ActiveSelf;
        if (hidden)
        {
            foreach (var image in obj.Components.OfType<Image>())
            {
                yield return image;
            }
        }

        foreach (var child in obj.Children)
        {
            foreach (var image in HiddenImages(child, game, hidden))
            {
                yield return image;
            }
        }
    }

    // The page (or the room) one tap on the page shown now opens.
    private void NextFromPage(PanelManager panels)
    {
        if (GameManager.instance is not { } game)
        {
            return;
        }

        var (page, panel) = game.NextFromPage();
        if (page is not null)
        {
            Want(ShownWhenOpened<Image>(page), AheadKind.Likely);
            Labels.AddRange(ShownWhenOpened<Label>(page).Select(l => new AheadLabel(l, l.SceneObject.WorldMatrix())));
        }

        if (panel is { } next)
        {
            Panel(panels.GetPanelObj(next), AheadKind.Likely);
        }
    }

    // What a hidden page shows once it is opened: its own parts that are not hidden themselves.
    private static IEnumerable<T> ShownWhenOpened<T>(SceneObject page) =>
        page.Components.OfType<T>().Concat(page.Children.Where(c => c.ActiveSelf).SelectMany(ShownWhenOpened<T>));

    // A panel one tap away has its labels too: a lock's digits or a note's lines.
    private void Panel(SceneObject? panel, AheadKind kind)
    {
        if (panel is null)
        {
            return;
        }

        Want(panel.GetComponentsInChildren<Image>(includeInactive: false), kind);
        if (kind > AheadKind.Background)
        {
            Labels.AddRange(panel.GetComponentsInChildren<Label>(includeInactive: false).Select(l => new AheadLabel(l, l.SceneObject.WorldMatrix())));
        }
    }

    // What each zoom area of the current panel would show, as it would be drawn once zoomed.
    private void CloseUps(PanelManager panels)
    {
        if (panels.GetPanelObj(panels.currentPanel) is not { } current)
        {
            return;
        }

        var images = current.GetComponentsInChildren<Image>(includeInactive: false).Where(i => i.Sprite is not null).ToList();
        foreach (var zoom in current.GetComponentsInChildren<ZoomPanel>(includeInactive: false))
        {
            if (zoom.ratio <= 1)
            {
                continue;
            }

            var toZoomed = WorldOnceZoomed(panels, zoom);
            foreach (var image in images)
            {
                var clip = ClipOnceZoomed(image.SceneObject, panels.SceneObject, toZoomed);
                Images.Add(new AheadImage(image, image.SceneObject.WorldMatrix() * toZoomed, clip, AheadKind.Likely, PartOnScreen: true, SmallOnly: false));
            }
        }
    }

    // World now to world once the panels' container is zoomed into the area, as the zoom moves it.
    private static Matrix3x2 WorldOnceZoomed(PanelManager panels, ZoomPanel zoom)
    {
        var container = panels.SceneObject;
        var (scale, position) = panels.ZoomTransform(zoom, zoom.ratio);
        var zoomedLocal = SceneObject.LocalMatrixOf(scale, container.LocalRotation, position);
        var parent = container.Parent?.WorldMatrix() ?? Matrix3x2.Identity;
        return Matrix3x2.Invert(container.WorldMatrix(), out var fromWorld) ? fromWorld * zoomedLocal * parent : Matrix3x2.Identity;
    }

    // The clip the renderer gives an object: its masking ancestors' rectangles, those inside the
    // container where the zoom puts them.
    private static ClipRect? ClipOnceZoomed(SceneObject obj, SceneObject container, Matrix3x2 toZoomed)
    {
        ClipRect? clip = null;
        var moves = true;
        for (var at = obj.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<RectMask>() is not null && at.GetComponent<UIRect>() is { Size: var size })
            {
                var own = ClipRect.Around(moves ? at.WorldMatrix() * toZoomed : at.WorldMatrix(), size);
                clip = clip is { } inner ? inner.Intersect(own) : own;
            }

            moves &= at != container;
        }

        return clip;
    }

    private void Want(IEnumerable<Image> images, AheadKind kind, bool smallOnly = false)
    {
        foreach (var image in images)
        {
            if (image.Sprite is not null)
            {
                Images.Add(new AheadImage(image, image.SceneObject.WorldMatrix(), null, kind, PartOnScreen: false, smallOnly));
            }
        }
    }

    // The pages, pop-ups and HUD: every top-level object but the house.
    private static IEnumerable<SceneObject> InterfaceRoots(GameScene scene) => scene.Roots.Where(r => r.Name != HouseRoot);
}

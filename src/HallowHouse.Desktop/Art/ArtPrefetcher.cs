using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using HallowHouse.Core;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Desktop.Text;
using HallowHouse.Navigation;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Prepares art before it is drawn, nearest first, in passes the host schedules: the pages, pop-ups and HUD
/// shown now, the page or room one tap on the page leads to (and the glyphs of that page's labels),
/// the panels one tap away and the close-ups of the current panel at their zoom size (likely next),
/// then, while the workers have nothing else to do, the rest of the house (background, within its share of
/// the budget). Each picture is asked at the size it would be drawn at. The whole house is never
/// asked at once: that kept every worker busy, and the memory full, for art nobody was looking at.
/// </summary>
public sealed class ArtPrefetcher(ArtStore art, ArtKeys keys, GlyphWarmer glyphs)
{
    private const string HouseRoot = "Room";

    // The interface's hidden parts asked as likely are at most this fraction of the canvas.
    private const float SmallPartOfCanvas = 8;

    private readonly List<(ArtKey Key, ArtPriority Priority)> wanted = [];
    private int backgroundPanel;

    // The screen's scale in the pass under way: a sliced frame's picture is made at it.
    private float passScale = 1;

    /// <summary>One pass ahead; true when it asked the workers for anything.</summary>
    public bool Run(GameScene scene, float scale)
    {
        wanted.Clear();
        Collect(scene, scale);
        return art.Prefetch(wanted) > 0;
    }

    // What is wanted ahead, nearest first.
    private void Collect(GameScene scene, float scale)
    {
        passScale = scale;
        var toDevice = DevicePlacement.WorldToDevice(scale);
        foreach (var root in InterfaceRoots(scene))
        {
            Want(root.GetComponentsInChildren<Image>(includeInactive: false), toDevice, ArtPriority.Likely);
        }

        if (PanelManager.instance is not { } panels || panels.currentZoomPanel is not null)
        {
            // Zoomed in: the only tap out is back to the panel, whose art is still at hand.
            return;
        }

        WantNextFromPage(panels, toDevice);

        // Small, and each one tap away: kept ahead of the rooms, which alone can fill the budget.
        WantHiddenInterface(scene, toDevice, scale);
        foreach (var panel in panels.PanelsOneTapAway())
        {
            WantPanel(panels.GetPanelObj(panel), toDevice, ArtPriority.Likely);
        }

        // A zoom is a tap away too, and its art (twice the size or more) is the costliest to upload on its own frame.
        WantCloseUps(panels, scale);
        if (art.Pending > 0)
        {
            return;
        }

        foreach (var root in InterfaceRoots(scene))
        {
            Want(root.GetComponentsInChildren<Image>(includeInactive: true), toDevice, ArtPriority.Background);
        }

        // One more panel of the house each pass, round and round, as long as the budget allows.
        backgroundPanel = (backgroundPanel + 1) % (int)PanelManager.Panel.MAX;
        WantPanel(panels.GetPanelObj((PanelManager.Panel)backgroundPanel), toDevice, ArtPriority.Background);
    }

    // The interface's small hidden parts (a panel's back arrow, the selection frame, close buttons,
    // the album's slots, the pop-ups' one sliced frame) are one tap away in play. The pages are not:
    // only the page flow opens them.
    private void WantHiddenInterface(GameScene scene, Matrix3x2 toDevice, float scale)
    {
        if (GameManager.instance is not { } game || game.ShowingPage)
        {
            return;
        }

        var smallPixels = CanvasLayout.Width * CanvasLayout.Height * scale * scale / SmallPartOfCanvas;
        foreach (var root in InterfaceRoots(scene))
        {
            Want(HiddenImages(root, game, hidden: false), toDevice, ArtPriority.Likely, smallPixels);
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
    private void WantNextFromPage(PanelManager panels, Matrix3x2 toDevice)
    {
        if (GameManager.instance is not { } game)
        {
            return;
        }

        var (page, panel) = game.NextFromPage();
        if (page is not null)
        {
            Want(ShownWhenOpened<Image>(page), toDevice, ArtPriority.Likely);
            WarmGlyphs(ShownWhenOpened<Label>(page), toDevice);
        }

        if (panel is { } next)
        {
            WantPanel(panels.GetPanelObj(next), toDevice, ArtPriority.Likely);
        }
    }

    // What a hidden page shows once it is opened: its own parts that are not hidden themselves.
    private static IEnumerable<T> ShownWhenOpened<T>(SceneObject page) =>
        page.Components.OfType<T>().Concat(page.Children.Where(c => c.ActiveSelf).SelectMany(ShownWhenOpened<T>));

    // A page of text would otherwise rasterise all its glyphs on the frame it first shows.
    private void WarmGlyphs(IEnumerable<Label> labels, Matrix3x2 toDevice)
    {
        foreach (var label in labels)
        {
            if (label.SceneObject.GetComponent<UIRect>() is { Size: var size } && size.Y > 0)
            {
                var place = DevicePlacement.Of(label.SceneObject.WorldMatrix() * toDevice, size);
                glyphs.Ask(label, place.VerticalScale(size));
            }
        }
    }

    // A panel one tap away has its glyphs warmed too: a lock's digits or a note's lines would
    // otherwise be rasterised on the frame it opens.
    private void WantPanel(SceneObject? panel, Matrix3x2 toDevice, ArtPriority priority)
    {
        if (panel is null)
        {
            return;
        }

        Want(panel.GetComponentsInChildren<Image>(includeInactive: false), toDevice, priority);
        if (priority > ArtPriority.Background)
        {
            WarmGlyphs(panel.GetComponentsInChildren<Label>(includeInactive: false), toDevice);
        }
    }

    // What each zoom area of the current panel would show, as it would be drawn once zoomed: at the
    // zoom's size and, for what is larger than the screen, only the part on screen.
    private void WantCloseUps(PanelManager panels, float scale)
    {
        if (panels.GetPanelObj(panels.currentPanel) is not { } current)
        {
            return;
        }

        var toDevice = DevicePlacement.WorldToDevice(scale);
        var screen = new PixelRect(0, 0, (int)MathF.Round(CanvasLayout.Width * scale), (int)MathF.Round(CanvasLayout.Height * scale));
        var images = current.GetComponentsInChildren<Image>(includeInactive: false).ToList();
        foreach (var zoom in current.GetComponentsInChildren<ZoomPanel>(includeInactive: false))
        {
            if (zoom.ratio <= 1)
            {
                continue;
            }

            var toZoomed = WorldOnceZoomed(panels, zoom);
            foreach (var image in images)
            {
                if (!IsDrawn(image, out var sprite, out var size))
                {
                    continue;
                }

                var place = DevicePlacement.Of(image.SceneObject.WorldMatrix() * toZoomed * toDevice, size);
                var visible = ClipOnceZoomed(image.SceneObject, panels.SceneObject, toZoomed) is { } clip
                    ? DevicePlacement.ScissorOf(clip, scale, screen)
                    : screen;
                if (!visible.IsEmpty && place.PixelBounds().Intersect(visible) is { IsEmpty: false })
                {
                    wanted.Add((keys.For(image, sprite.ArtId, place, screen, visible, scale), ArtPriority.Likely));
                }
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

    private void Want(IEnumerable<Image> images, Matrix3x2 toDevice, ArtPriority priority, float mostPixels = float.MaxValue)
    {
        foreach (var image in images)
        {
            if (!IsDrawn(image, out var sprite, out var size))
            {
                continue;
            }

            var place = DevicePlacement.Of(image.SceneObject.WorldMatrix() * toDevice, size);
            if (place.Size.X < 1 || place.Size.Y < 1)
            {
                continue;
            }

            var key = keys.SliceOf(image, place) is { } slice ? slice.KeyFor(sprite.ArtId, passScale) : ArtStore.KeyFor(sprite.ArtId, place.Size.X, place.Size.Y);
            if ((float)key.PixelWidth * key.PixelHeight <= mostPixels)
            {
                wanted.Add((key, priority));
            }
        }
    }

    // The pages, pop-ups and HUD: every top-level object but the house.
    private static IEnumerable<SceneObject> InterfaceRoots(GameScene scene) => scene.Roots.Where(r => r.Name != HouseRoot);

    // An image with a picture and a size to draw it at.
    private static bool IsDrawn(Image image, [NotNullWhen(true)] out Sprite? sprite, out Vector2 size)
    {
        sprite = image.Sprite;
        size = image.SceneObject.GetComponent<UIRect>()?.Size ?? Vector2.Zero;
        return sprite is not null && size.X > 0 && size.Y > 0;
    }
}

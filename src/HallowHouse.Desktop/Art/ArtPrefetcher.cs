using System.Numerics;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Desktop.Text;
using HallowHouse.Navigation;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Prepares art before it is drawn, in passes the host schedules: what the library's look ahead
/// names (shown now, one tap away, then the rest of the house while nothing else is on its way),
/// each picture asked at the size it will be drawn at, and the glyphs of the labels it names. The
/// whole house is never asked at once: that kept every worker busy, and the memory full, for art
/// nobody was looking at.
/// </summary>
public sealed class ArtPrefetcher(ArtStore art, ArtKeys keys, GlyphWarmer glyphs)
{
    // The interface's small hidden parts asked as likely are at most this fraction of the canvas.
    private const float SmallPartOfCanvas = 8;

    private readonly LookAhead ahead = new();
    private readonly List<(ArtKey Key, ArtPriority Priority)> wanted = [];

    /// <summary>One pass ahead; true when it asked the workers for anything.</summary>
    public bool Run(GameScene scene, float scale)
    {
        ahead.Collect(scene, idle: art.Pending == 0);
        var toDevice = DevicePlacement.WorldToDevice(scale);
        var screen = new PixelRect(0, 0, (int)MathF.Round(CanvasLayout.Width * scale), (int)MathF.Round(CanvasLayout.Height * scale));
        var smallPixels = CanvasLayout.Width * CanvasLayout.Height * scale * scale / SmallPartOfCanvas;
        wanted.Clear();
        foreach (var image in ahead.Images)
        {
            if (KeyOf(image, toDevice, screen, scale) is { } key && (!image.SmallOnly || (float)key.PixelWidth * key.PixelHeight <= smallPixels))
            {
                wanted.Add((key, image.Kind == AheadKind.Likely ? ArtPriority.Likely : ArtPriority.Background));
            }
        }

        // A page of text, a lock's digits or a note's lines would otherwise be rasterised on the frame they first show.
        foreach (var label in ahead.Labels)
        {
            if (label.Label.SceneObject.GetComponent<UIRect>() is { Size: var size } && size.Y > 0)
            {
                var place = DevicePlacement.Of(label.World * toDevice, size);
                glyphs.Ask(label.Label, place.VerticalScale(size));
            }
        }

        return art.Prefetch(wanted) > 0;
    }

    // The picture an image will be drawn from, at its device size; a close-up's only where it shows.
    private ArtKey? KeyOf(AheadImage ahead, Matrix3x2 toDevice, PixelRect screen, float scale)
    {
        var size = ahead.Image.SceneObject.GetComponent<UIRect>()?.Size ?? Vector2.Zero;
        if (ahead.Image.Sprite is not { } sprite || size.X <= 0 || size.Y <= 0)
        {
            return null;
        }

        var place = DevicePlacement.Of(ahead.World * toDevice, size);
        if (!ahead.PartOnScreen)
        {
            return place.Size.X < 1 || place.Size.Y < 1
                ? null
                : keys.SliceOf(ahead.Image, place) is { } slice ? slice.KeyFor(sprite.ArtId, scale) : ArtStore.KeyFor(sprite.ArtId, place.Size.X, place.Size.Y);
        }

        var visible = ahead.Clip is { } clip ? DevicePlacement.ScissorOf(clip, scale, screen) : screen;
        return !visible.IsEmpty && place.PixelBounds().Intersect(visible) is { IsEmpty: false }
            ? keys.For(ahead.Image, sprite.ArtId, place, screen, visible, scale)
            : null;
    }
}

using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Platform.UI;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Which picture an image is drawn from, for the renderer and for what is prepared ahead alike: a
/// sliced frame's one picture at the screen's scale, or else the picture at the image's device size
/// (only its part on screen, for a close-up drawn larger than the screen).
/// </summary>
public sealed class ArtKeys(ArtLibrary library)
{
    /// <summary>The slicing an upright sliced image is drawn with, or null when it is drawn stretched.</summary>
    public NineSlice? SliceOf(Image image, DevicePlacement place) =>
        image is { Type: ImageType.Sliced, Sprite: { } sprite } && place.IsUpright ? library.Find(sprite.ArtId)?.Slice : null;

    public ArtKey For(Image image, string artId, DevicePlacement place, PixelRect screen, PixelRect visible, float scale) =>
        SliceOf(image, place) is { } slice ? slice.KeyFor(artId, scale) : ArtStore.KeyFor(artId, place, screen, visible);
}

using HallowHouse.Platform.Imaging;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// A finished picture (premultiplied pixels in <see cref="Format"/>, owned by whoever takes the
/// result), or null pixels when the art could not be drawn. <see cref="Opaque"/> tells that no pixel
/// of it lets anything under it show.
/// </summary>
public sealed record RasterResult(ArtKey Key, PixelBuffer? Pixels, bool Opaque = false, PictureFormat Format = PictureFormat.Rgba);

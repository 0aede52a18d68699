namespace HallowHouse.Desktop.Art;

/// <summary>
/// A finished picture (premultiplied RGBA pixels, the key's <see cref="ArtKey.Bytes"/> of them,
/// owned by whoever takes the result), or null pixels when the art could not be drawn.
/// <see cref="Opaque"/> tells that no pixel of it lets anything under it show.
/// </summary>
public sealed record RasterResult(ArtKey Key, PixelBuffer? Pixels, bool Opaque = false);

namespace HallowHouse.Desktop.Art;

/// <summary>
/// An SVG file's bytes and the hash of its content (names its rasterised pictures on disk), with
/// the slicing it declares for frames drawn at many sizes, if any.
/// </summary>
public sealed record ArtSource(string ArtId, byte[] Svg, string ContentHash, NineSlice? Slice = null);

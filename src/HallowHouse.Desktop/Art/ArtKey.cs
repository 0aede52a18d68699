using HallowHouse.Desktop.Layout;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// One picture of the art at one pixel size; with a <see cref="Part"/>, only that rectangle of it
/// (in the picture's own pixels), as a close-up drawn larger than the screen shows no more.
/// </summary>
public readonly record struct ArtKey(string ArtId, int Width, int Height, PixelRect? Part = null)
{
    /// <summary>The size of the pixels made: the part's, or the whole picture's.</summary>
    public int PixelWidth => Part?.Width ?? Width;

    public int PixelHeight => Part?.Height ?? Height;

    public long Bytes => (long)PixelWidth * PixelHeight * 4;

    public override string ToString() => Part is { } p ? $"{ArtId}@{Width}x{Height}[{p.X},{p.Y} {p.Width}x{p.Height}]" : $"{ArtId}@{Width}x{Height}";
}

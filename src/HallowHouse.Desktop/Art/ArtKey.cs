namespace HallowHouse.Desktop.Art;

/// <summary>One picture of the art at one pixel size.</summary>
public readonly record struct ArtKey(string ArtId, int Width, int Height)
{
    public long Bytes => (long)Width * Height * 4;

    public override string ToString() => $"{ArtId}@{Width}x{Height}";
}

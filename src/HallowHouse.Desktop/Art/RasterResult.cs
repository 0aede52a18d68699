namespace HallowHouse.Desktop.Art;

/// <summary>A finished picture (premultiplied RGBA pixels), or null pixels when the art could not be drawn.</summary>
public sealed record RasterResult(ArtKey Key, byte[]? Pixels);

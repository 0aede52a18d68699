using HallowHouse.Platform.Imaging;

namespace HallowHouse.Platform.UI;

/// <summary>Shows a texture stretched over its rectangle; nothing while it has none.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
}

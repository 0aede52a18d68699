using HallowHouse.Platform.Imaging;

namespace HallowHouse.Platform.UI;

/// <summary>Shows a sprite tinted by its colour; without a sprite it fills its rectangle with the colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
}

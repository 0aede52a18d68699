using System.Numerics;
using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Scene;

/// <summary>
/// Everything about one graphic that decides its pixels: where it lies, its tint, and what it
/// draws (a picture, a text, a texture at a version). Two equal looks draw the same.
/// </summary>
public readonly record struct VisualLook(Graphic Graphic, Matrix3x2 World, Vector2 Size, ClipRect? Clip, Color Color, object? Content, float Measure, float Spacing, int Mode)
{
    public static VisualLook Of(VisualItem item) => item.Graphic switch
    {
        Image image => new(image, item.World, item.Size, item.Clip, image.Color, image.Sprite, 0, 0, (int)image.Type),
        Label label => new(label, item.World, item.Size, item.Clip, label.Color, label.Text, label.FontSize, label.LineSpacing, (int)label.Alignment),
        RawImage raw => new(raw, item.World, item.Size, item.Clip, raw.Color, raw.Texture, 0, 0, raw.Texture?.Version ?? 0),
        var other => new(other, item.World, item.Size, item.Clip, other.Color, null, 0, 0, 0),
    };
}

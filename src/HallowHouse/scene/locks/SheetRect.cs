using System.Numerics;

namespace HallowHouse.Scene.Locks;

/// <summary>A rectangle of a placement sheet: top-left corner and size, in pixels, y downward.</summary>
public readonly record struct SheetRect(float X, float Y, float W, float H)
{
    public const float PanelSize = 1080;

    public Vector2 Size => new(W, H);

    public static SheetRect From(float[]? values, string where)
    {
        if (values is not { Length: 4 })
        {
            throw new FormatException($"{where}: a rect is [x, y, w, h]");
        }

        return new SheetRect(values[0], values[1], values[2], values[3]);
    }

    /// <summary>The centre in the space of a panel whose origin is its centre, y up.</summary>
    public Vector2 CentreOnPanel() => new(X + (W / 2) - (PanelSize / 2), (PanelSize / 2) - (Y + (H / 2)));

    /// <summary>The centre of a rect given relative to the top-left of <paramref name="outer"/>, in the outer's centred space.</summary>
    public Vector2 CentreIn(SheetRect outer) => new(X + (W / 2) - (outer.W / 2), (outer.H / 2) - (Y + (H / 2)));
}

using System.Numerics;
using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Sheets;

/// <summary>
/// A rectangle of a placement sheet, [x, y, w, h] in panel pixels: origin at the top-left of the
/// 1080 x 1080 panel, y downward.
/// </summary>
[JsonConverter(typeof(SheetRectConverter))]
public readonly record struct SheetRect(float X, float Y, float Width, float Height)
{
    public const float PanelSize = 1080f;

    /// <summary>The whole panel; the frame of a panel's own elements and of full-panel views.</summary>
    public static SheetRect FullPanel => new(0, 0, PanelSize, PanelSize);

    public Vector2 Size => new(Width, Height);

    /// <summary>The centre measured from the panel's centre with y up, as the scene places things.</summary>
    public Vector2 CentreFromPanelCentre => new(X + (Width / 2f) - (PanelSize / 2f), (PanelSize / 2f) - (Y + (Height / 2f)));

    /// <summary>
    /// The local position of an object with this rectangle below an object with the rectangle
    /// <paramref name="parent"/>: both are in panel pixels, so the offset is between their centres.
    /// </summary>
    public Vector3 LocalPositionIn(SheetRect parent)
    {
        var offset = CentreFromPanelCentre - parent.CentreFromPanelCentre;
        return new Vector3(offset.X, offset.Y, 0);
    }

    /// <summary>
    /// This rectangle, given from the top-left of <paramref name="outer"/> (as a lock control's display
    /// is), moved into panel pixels.
    /// </summary>
    public SheetRect Within(SheetRect outer) => this with { X = outer.X + X, Y = outer.Y + Y };

    public override string ToString() => $"[{X}, {Y}, {Width}, {Height}]";
}

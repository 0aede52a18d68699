using System.Numerics;

namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// Where a rectangle of the scene lands in device pixels (y down): its centre, its size, its
/// rotation (clockwise, as the sprite batch takes it) and whether it is mirrored.
/// </summary>
public readonly record struct DevicePlacement(Vector2 Centre, Vector2 Size, float Rotation, bool Mirrored)
{
    /// <summary>Device pixels per local unit along the rectangle's height (text is sized by it).</summary>
    public float VerticalScale(Vector2 localSize) => localSize.Y == 0 ? 0 : Size.Y / localSize.Y;

    /// <summary>True when the rectangle is upright (no rotation to speak of), so it can be pixel-snapped.</summary>
    public bool IsUpright => MathF.Abs(Rotation) < 1e-4f && !Mirrored;

    /// <summary>Places a rectangle of local size <paramref name="size"/> drawn by <paramref name="toDevice"/> (local to device pixels).</summary>
    public static DevicePlacement Of(Matrix3x2 toDevice, Vector2 size)
    {
        var axisX = new Vector2(toDevice.M11, toDevice.M12);
        var axisY = new Vector2(toDevice.M21, toDevice.M22);

        // Local y points up and device y down: an unmirrored rectangle has a negative cross product.
        var cross = (axisX.X * axisY.Y) - (axisX.Y * axisY.X);
        return new DevicePlacement(
            toDevice.Translation,
            new Vector2(axisX.Length() * MathF.Abs(size.X), axisY.Length() * MathF.Abs(size.Y)),
            MathF.Atan2(axisX.Y, axisX.X),
            cross > 0);
    }

    /// <summary>World (y up) to device pixels of a canvas drawn at <paramref name="scale"/> pixels per unit (y down).</summary>
    public static Matrix3x2 WorldToDevice(float scale) =>
        Matrix3x2.CreateScale(1, -1)
        * Matrix3x2.CreateTranslation(HallowHouse.Platform.Imaging.CanvasLayout.Width / 2f, HallowHouse.Platform.Imaging.CanvasLayout.OriginFromTop)
        * Matrix3x2.CreateScale(scale);
}

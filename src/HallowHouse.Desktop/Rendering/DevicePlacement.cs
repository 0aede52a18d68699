using System.Numerics;
using HallowHouse.Desktop.Layout;
using HallowHouse.Platform.Scene;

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

    /// <summary>The whole pixels an upright rectangle covers, as it is drawn pixel-snapped.</summary>
    public PixelRect PixelBounds()
    {
        var width = (int)MathF.Round(Size.X);
        var height = (int)MathF.Round(Size.Y);
        return new PixelRect((int)MathF.Round(Centre.X - (width / 2f)), (int)MathF.Round(Centre.Y - (height / 2f)), width, height);
    }

    /// <summary>The device pixels of a clip rectangle of the scene, within <paramref name="full"/>.</summary>
    public static PixelRect ScissorOf(ClipRect clip, float scale, PixelRect full)
    {
        var toDevice = WorldToDevice(scale);
        var topLeft = Vector2.Transform(new Vector2(clip.Left, clip.Top), toDevice);
        var bottomRight = Vector2.Transform(new Vector2(clip.Right, clip.Bottom), toDevice);
        var left = (int)MathF.Round(topLeft.X);
        var top = (int)MathF.Round(topLeft.Y);
        return new PixelRect(left, top, (int)MathF.Round(bottomRight.X) - left, (int)MathF.Round(bottomRight.Y) - top).Intersect(full);
    }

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

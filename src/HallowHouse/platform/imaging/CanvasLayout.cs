using System.Numerics;

namespace HallowHouse.Platform.Imaging;

/// <summary>
/// The reference canvas: 1080 x 1920 portrait; world units are canvas pixels, y up, with the origin at
/// the centre of the room view (which spans canvas rows 320-1400 from the top).
/// </summary>
public static class CanvasLayout
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    /// <summary>Distance of the world origin from the canvas top.</summary>
    public const float OriginFromTop = 860f;

    /// <summary>Canvas point measured from the top-left (y down) to world.</summary>
    public static Vector2 FromTopLeft(float x, float yFromTop) => new(x - (Width / 2f), OriginFromTop - yFromTop);

    /// <summary>World to canvas point measured from the top-left (y down).</summary>
    public static Vector2 ToTopLeft(Vector2 world) => new(world.X + (Width / 2f), OriginFromTop - world.Y);

    /// <summary>World to screen pixels from the bottom-left, for a canvas drawn at <paramref name="scale"/> device pixels per unit.</summary>
    public static Vector2 WorldToScreen(Vector2 world, float scale) =>
        new((world.X + (Width / 2f)) * scale, (Height - OriginFromTop + world.Y) * scale);
}

/*
 * Supplies the bounds arithmetic for tap areas, with y up: Around boxes a transformed item and
 * Intersect trims it.
 */
using System.Numerics;

namespace HallowHouse.Platform.Scene;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct ClipRect(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    /// <summary>
    /// Rectangles that lie apart give a negative size, which callers test for: 0 to 2 against 5 to
    /// 9 gives Width -3.
    /// </summary>
    public ClipRect Intersect(ClipRect other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public static ClipRect Around(Matrix3x2 world, Vector2 size)
    {
        // Rotation can make any corner the extreme: 4 x 2 turned 90 degrees spans 2 x 4.
        var corners = new[]
        {
            Vector2.Transform(new Vector2(-size.X / 2, -size.Y / 2), world),
            Vector2.Transform(new Vector2(size.X / 2, -size.Y / 2), world),
            Vector2.Transform(new Vector2(-size.X / 2, size.Y / 2), world),
            Vector2.Transform(new Vector2(size.X / 2, size.Y / 2), world),
        };
        return new ClipRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }
}

/*
 * Gives the letterbox its viewport and bars, with edges computed from origin and size.
 */
namespace HallowHouse.Desktop.Layout;

/// <summary>A rectangle of whole pixels measured from the top-left corner, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRect Intersect(PixelRect other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        // Without overlap the difference is negative, so it becomes 0: spans 0-10 and 20-25 give
        // left 20, width 0, which IsEmpty reports.
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}

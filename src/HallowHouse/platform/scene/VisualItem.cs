using System.Numerics;
using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Scene;

/// <summary>
/// One graphic as it lies in the world this frame: its transform, its size and the clip rectangle
/// (world units, axis-aligned; null when unclipped).
/// </summary>
public readonly record struct VisualItem(Graphic Graphic, Matrix3x2 World, Vector2 Size, ClipRect? Clip)
{
    public SceneObject Object => Graphic.SceneObject;

    /// <summary>True when the world point lies in the graphic's rectangle and inside its clip.</summary>
    public bool Contains(Vector2 world)
    {
        if (Clip is { } clip && !clip.Contains(world))
        {
            return false;
        }

        if (!Matrix3x2.Invert(World, out var inverse))
        {
            return false;
        }

        var local = Vector2.Transform(world, inverse);
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }
}

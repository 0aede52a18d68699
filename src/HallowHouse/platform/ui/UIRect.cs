using System.Numerics;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Platform.UI;

/// <summary>A rectangle of the given size centred on its object's position, in the object's local units.</summary>
public sealed class UIRect : Component
{
    public Vector2 Size { get; set; }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>True when the local point lies inside the rectangle.</summary>
    public bool Contains(Vector2 local) =>
        MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
}

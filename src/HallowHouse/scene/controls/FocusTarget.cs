using System.Numerics;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Scene.Controls;

/// <summary>A control the focus can rest on (a button or a slider): one a tap at the centre of its area reaches.</summary>
public readonly record struct FocusTarget(Component Control, ClipRect Area)
{
    public SceneObject Object => Control.SceneObject;

    public Vector2 Centre => new((Area.Left + Area.Right) / 2f, (Area.Bottom + Area.Top) / 2f);
}

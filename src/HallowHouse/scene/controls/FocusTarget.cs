using System.Numerics;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Controls;

/// <summary>A button the focus can rest on: one a tap at the centre of its area reaches.</summary>
public readonly record struct FocusTarget(Button Button, ClipRect Area)
{
    public SceneObject Object => Button.SceneObject;

    public Vector2 Centre => new((Area.Left + Area.Right) / 2f, (Area.Bottom + Area.Top) / 2f);
}

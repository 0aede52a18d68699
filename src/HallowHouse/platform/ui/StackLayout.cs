using System.Numerics;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Platform.UI;

/// <summary>
/// Arranges the active children of its object in a row: the first at <see cref="Origin"/>, each next one
/// <see cref="Step"/> further. Hidden children take no place. Applied before every draw and tap.
/// </summary>
public sealed class StackLayout : Layout
{
    public Vector2 Origin { get; set; }

    public Vector2 Step { get; set; } = new(0, 100);

    public override void Apply()
    {
        var place = Origin;
        foreach (var child in SceneObject.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            child.LocalPosition = new Vector3(place, child.LocalPosition.Z);
            place += Step;
        }
    }
}

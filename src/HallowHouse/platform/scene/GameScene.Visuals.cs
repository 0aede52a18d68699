using System.Numerics;
using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Scene;

public sealed partial class GameScene
{
    /// <summary>
    /// Every visible graphic in drawing order (tree order: later siblings over earlier ones), with its
    /// world transform and clip. Drawing and tapping both read this one list.
    /// </summary>
    public List<VisualItem> CollectVisuals()
    {
        var items = new List<VisualItem>(512);
        foreach (var root in roots.ToArray())
        {
            Collect(root, Matrix3x2.Identity, null, items);
        }

        return items;
    }

    private static void Collect(SceneObject obj, Matrix3x2 parentWorld, ClipRect? clip, List<VisualItem> items)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        var world = obj.LocalMatrix() * parentWorld;
        var rect = obj.GetComponent<UIRect>();
        var size = rect?.Size ?? Vector2.Zero;
        foreach (var c in obj.Components)
        {
            if (c is Graphic g && size != Vector2.Zero)
            {
                items.Add(new VisualItem(g, world, size, clip));
            }
        }

        if (rect is not null && obj.GetComponent<RectMask>() is not null)
        {
            var own = ClipRect.Around(world, size);
            clip = clip is { } outer ? outer.Intersect(own) : own;
        }

        foreach (var child in obj.Children)
        {
            Collect(child, world, clip, items);
        }
    }
}

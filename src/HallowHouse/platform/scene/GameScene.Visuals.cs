using System.Numerics;
using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Scene;

public sealed partial class GameScene
{
    /// <summary>
    /// Every visible graphic in drawing order (tree order: later siblings over earlier ones), with its
    /// world transform and clip. Drawing and tapping both read this one order.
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

    /// <summary>
    /// The topmost visible graphic that passes <paramref name="test"/>: the last such item of
    /// <see cref="CollectVisuals"/>, found from the top down without making the list. A tap or a
    /// pointer over a button stops at the first match instead of placing the whole scene.
    /// </summary>
    public VisualItem? TopmostVisual(Func<VisualItem, bool> test)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (Topmost(roots[i], Matrix3x2.Identity, null, test) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static void Collect(SceneObject obj, Matrix3x2 parentWorld, ClipRect? clip, List<VisualItem> items)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        var (world, size, childClip) = Place(obj, parentWorld, clip);
        if (size != Vector2.Zero)
        {
            foreach (var c in obj.Components)
            {
                if (c is Graphic g)
                {
                    items.Add(new VisualItem(g, world, size, clip));
                }
            }
        }

        foreach (var child in obj.Children)
        {
            Collect(child, world, childClip, items);
        }
    }

    // Collect in reverse: children last to first, each over its parent, then the object's own graphics.
    private static VisualItem? Topmost(SceneObject obj, Matrix3x2 parentWorld, ClipRect? clip, Func<VisualItem, bool> test)
    {
        if (!obj.ActiveSelf)
        {
            return null;
        }

        var (world, size, childClip) = Place(obj, parentWorld, clip);
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Topmost(children[i], world, childClip, test) is { } hit)
            {
                return hit;
            }
        }

        if (size == Vector2.Zero)
        {
            return null;
        }

        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic g && new VisualItem(g, world, size, clip) is var item && test(item))
            {
                return item;
            }
        }

        return null;
    }

    // An object's world transform, the size its graphics are drawn at (zero without a rectangle),
    // and the clip its children get: a mask clips what lies below it, not itself.
    private static (Matrix3x2 World, Vector2 Size, ClipRect? ChildClip) Place(SceneObject obj, Matrix3x2 parentWorld, ClipRect? clip)
    {
        var world = obj.LocalMatrix() * parentWorld;
        var rect = obj.GetComponent<UIRect>();
        var size = rect?.Size ?? Vector2.Zero;
        if (rect is not null && obj.GetComponent<RectMask>() is not null)
        {
            var own = ClipRect.Around(world, size);
            clip = clip is { } outer ? outer.Intersect(own) : own;
        }

        return (world, size, clip);
    }
}

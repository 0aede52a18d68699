using System.Numerics;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Input;

/// <summary>
/// Where a button lies and whether a tap at the centre of that rectangle reaches it: what scripted
/// play and the inspector go by. The rectangle is the button's own, else that of its tap graphics.
/// </summary>
public readonly record struct TapReach(ClipRect Area, bool Visible, bool Tappable)
{
    public Vector2 Centre => new((Area.Left + Area.Right) / 2f, (Area.Bottom + Area.Top) / 2f);

    /// <summary>
    /// The reach of a button over one list of the scene's visuals (<see cref="GameScene.CollectVisuals"/>,
    /// after layout), so that a whole snapshot of the scene places it once.
    /// </summary>
    public static TapReach Of(Button button, IReadOnlyList<VisualItem> visuals)
    {
        var obj = button.SceneObject;
        var drawn = DrawnTapArea(obj, visuals);
        var area = obj.GetComponent<UIRect>() is { } own
            ? ClipRect.Around(obj.WorldMatrix(), own.Size)
            : drawn ?? new ClipRect(obj.WorldPosition.X, obj.WorldPosition.Y, obj.WorldPosition.X, obj.WorldPosition.Y);
        var canvas = new ClipRect(-CanvasLayout.Width / 2f, CanvasLayout.OriginFromTop - CanvasLayout.Height, CanvasLayout.Width / 2f, CanvasLayout.OriginFromTop);
        var visible = obj.ActiveInHierarchy && drawn is { } d && d.Intersect(canvas) is { Width: > 0, Height: > 0 };
        var reach = new TapReach(area, visible, false);
        var tappable = visible && button.Interactable && canvas.Contains(reach.Centre)
            && ReferenceEquals(ControlAt(visuals, reach.Centre), button);
        return reach with { Tappable = tappable };
    }

    /// <summary>The control a tap at a world point reaches: the topmost raycast target's own or its nearest ancestor's.</summary>
    public static Component? ControlAt(IReadOnlyList<VisualItem> visuals, Vector2 world)
    {
        for (var i = visuals.Count - 1; i >= 0; i--)
        {
            if (visuals[i].Graphic.RaycastTarget && visuals[i].Contains(world))
            {
                return ControlOf(visuals[i].Object);
            }
        }

        return null;
    }

    /// <summary>The button or slider, interactable, on the object or its nearest ancestor with one.</summary>
    public static Component? ControlOf(SceneObject? hit)
    {
        for (var obj = hit; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<Button>() is { Interactable: true } b)
            {
                return b;
            }

            if (obj.GetComponent<Slider>() is { Interactable: true } s)
            {
                return s;
            }
        }

        return null;
    }

    // The part of the button's tap graphics that is drawn (inside its clips).
    private static ClipRect? DrawnTapArea(SceneObject obj, IReadOnlyList<VisualItem> visuals)
    {
        ClipRect? area = null;
        foreach (var item in visuals)
        {
            if (!item.Graphic.RaycastTarget || !IsSelfOrBelow(item.Object, obj))
            {
                continue;
            }

            var rect = ClipRect.Around(item.World, item.Size);
            if (item.Clip is { } clip)
            {
                rect = rect.Intersect(clip);
            }

            if (rect.Width <= 0 || rect.Height <= 0)
            {
                continue;
            }

            area = area is { } a
                ? new ClipRect(Math.Min(a.Left, rect.Left), Math.Min(a.Bottom, rect.Bottom), Math.Max(a.Right, rect.Right), Math.Max(a.Top, rect.Top))
                : rect;
        }

        return area;
    }

    private static bool IsSelfOrBelow(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, ancestor))
            {
                return true;
            }
        }

        return false;
    }
}

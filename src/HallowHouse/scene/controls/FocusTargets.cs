using System.Numerics;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Controls;

/// <summary>
/// The controls a tap reaches on the current view (pages, pop-ups, HUD and panel alike: buttons and
/// the volume sliders), in screen order, and which of them a move of the focus in a direction goes to.
/// </summary>
public static class FocusTargets
{
    /// <summary>How much a target's sideways offset counts against it, beside its distance ahead.</summary>
    public const float SidewaysPenalty = 2f;

    /// <summary>Every button a tap at its centre reaches now: rows from the top down, each from left to right.</summary>
    public static List<FocusTarget> Of(GameScene scene)
    {
        scene.ApplyLayouts();
        var visuals = scene.CollectVisuals();
        var targets = new List<FocusTarget>();
        foreach (var root in scene.Roots)
        {
            foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: false))
            {
                if (button.Interactable && TapReach.Of(button, visuals) is { Tappable: true } reach)
                {
                    targets.Add(new FocusTarget(button, reach.Area));
                }
            }

            foreach (var slider in root.GetComponentsInChildren<Slider>(includeInactive: false))
            {
                if (slider.Interactable && SliderArea(slider, visuals) is { } area)
                {
                    targets.Add(new FocusTarget(slider, area));
                }
            }
        }

        return InScreenOrder(targets);
    }

    // A slider's track, when a tap at its centre reaches the slider.
    private static ClipRect? SliderArea(Slider slider, IReadOnlyList<VisualItem> visuals)
    {
        if (slider.SceneObject.GetComponent<UIRect>() is not { } rect)
        {
            return null;
        }

        var area = ClipRect.Around(slider.SceneObject.WorldMatrix(), rect.Size);
        var centre = new Vector2((area.Left + area.Right) / 2f, (area.Bottom + area.Top) / 2f);
        return ReferenceEquals(TapReach.ControlAt(visuals, centre), slider) ? area : null;
    }

    /// <summary>
    /// Rows top to bottom, then left to right: a target belongs to the row of the one above it when
    /// its centre lies within that one's height.
    /// </summary>
    public static List<FocusTarget> InScreenOrder(IEnumerable<FocusTarget> targets)
    {
        var byTop = targets.OrderByDescending(t => t.Centre.Y).ThenBy(t => t.Centre.X).ToList();
        var ordered = new List<FocusTarget>(byTop.Count);
        var row = new List<FocusTarget>();
        foreach (var target in byTop)
        {
            if (row.Count > 0 && target.Centre.Y < row[0].Area.Bottom)
            {
                ordered.AddRange(row.OrderBy(t => t.Centre.X));
                row.Clear();
            }

            row.Add(target);
        }

        ordered.AddRange(row.OrderBy(t => t.Centre.X));
        return ordered;
    }

    /// <summary>
    /// The nearest target ahead of a point in a direction: distance ahead plus a penalty for the
    /// sideways offset. Null when nothing lies ahead.
    /// </summary>
    public static FocusTarget? Ahead(IReadOnlyList<FocusTarget> targets, Vector2 from, Vector2 direction, Component? except = null)
    {
        FocusTarget? best = null;
        var bestScore = float.MaxValue;
        foreach (var target in targets)
        {
            if (ReferenceEquals(target.Control, except))
            {
                continue;
            }

            var offset = target.Centre - from;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
            {
                continue;
            }

            var sideways = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (SidewaysPenalty * sideways);
            if (score < bestScore)
            {
                bestScore = score;
                best = target;
            }
        }

        return best;
    }

    /// <summary>The target nearest a point, or null when there is none.</summary>
    public static FocusTarget? Nearest(IReadOnlyList<FocusTarget> targets, Vector2 to)
    {
        FocusTarget? best = null;
        var bestDistance = float.MaxValue;
        foreach (var target in targets)
        {
            var distance = Vector2.DistanceSquared(target.Centre, to);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = target;
            }
        }

        return best;
    }
}

using System.Numerics;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Controls;

/// <summary>The tap areas of the panel shown, as world-space corner quads, for drawing their outlines.</summary>
public static class TapAreaOutlines
{
    /// <summary>Each shown, interactable button below the current panel: its rectangle's four corners, in order around it.</summary>
    public static IReadOnlyList<Vector2[]> OfCurrentPanel()
    {
        var manager = PanelManager.instance;
        if (manager is null || manager.GetPanelObj(manager.GetCurrentPanel()) is not { ActiveInHierarchy: true } panel)
        {
            return [];
        }

        var outlines = new List<Vector2[]>();
        Collect(panel, outlines);
        return outlines;
    }

    private static void Collect(SceneObject obj, List<Vector2[]> outlines)
    {
        foreach (var child in obj.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<Button>() is { Interactable: true } && child.GetComponent<UIRect>() is { } rect)
            {
                outlines.Add(Corners(child.WorldMatrix(), rect.Size / 2));
            }

            Collect(child, outlines);
        }
    }

    private static Vector2[] Corners(Matrix3x2 world, Vector2 half) =>
    [
        Vector2.Transform(new Vector2(-half.X, -half.Y), world),
        Vector2.Transform(new Vector2(half.X, -half.Y), world),
        Vector2.Transform(new Vector2(half.X, half.Y), world),
        Vector2.Transform(new Vector2(-half.X, half.Y), world),
    ];
}

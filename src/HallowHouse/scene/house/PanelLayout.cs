using System.Numerics;
using HallowHouse.Navigation;

namespace HallowHouse.Scene.House;

/// <summary>
/// Where each panel lies on the plane: a grid by panel value, Room1 at the origin. The spacing is wider
/// than a panel, so no neighbour ever shows in the 1080 x 1080 view.
/// </summary>
public static class PanelLayout
{
    public const float Spacing = 1500f;

    public const int Columns = 8;

    public static Vector3 PositionOf(PanelManager.Panel panel)
    {
        var index = (int)panel;
        return new Vector3(index % Columns * Spacing, -(index / Columns) * Spacing, 0);
    }
}

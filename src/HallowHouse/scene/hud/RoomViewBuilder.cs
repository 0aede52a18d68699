using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Hud;

/// <summary>
/// Builds the 1080 x 1080 room view, centred on its parent's origin and clipping everything below
/// it (also while zoomed), with the panel container and its two canvases at the view's centre.
/// </summary>
public static class RoomViewBuilder
{
    public const float Size = 1080;

    public static RoomViewParts Build(SceneObject parent)
    {
        var view = parent.Widget("RoomView", 0, 0, Size, Size);
        view.AddComponent<RectMask>();
        var container = view.Group("PanelContainer");
        var panelManager = container.AddComponent<PanelManager>();
        var rooms = container.Group("RoomCanvas");
        var lockPanels = container.Group("KeyPanelCanvas");
        return new RoomViewParts(view, panelManager, rooms, lockPanels);
    }
}

using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Scene.Hud;

/// <summary>The room view and the plane of panels below it: the rooms go into the two canvases.</summary>
public sealed record RoomViewParts(SceneObject RoomView, PanelManager PanelManager, SceneObject RoomCanvas, SceneObject KeyPanelCanvas);

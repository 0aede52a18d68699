using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Scene.Hud;

/// <summary>The three navigation arrows over the room view.</summary>
public sealed record NavigationArrows(SceneObject Left, SceneObject Right, SceneObject Back)
{
    /// <summary>Hands the arrows to the panel manager, which shows and hides them.</summary>
    public void AttachTo(PanelManager panelManager)
    {
        panelManager.leftArrow = Left;
        panelManager.rightArrow = Right;
        panelManager.backArrow = Back;
    }
}

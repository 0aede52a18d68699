using HallowHouse.Platform.Scene;

namespace HallowHouse.Navigation;

/// <summary>An invisible tap area that leads to another panel.</summary>
public sealed class PanelMover : Component
{
    public PanelManager.Panel type;

    public override void Start() => TapArea.MakeInvisible(SceneObject);

    public void GotoPanel() => PanelManager.instance.ShowPanel(type);
}

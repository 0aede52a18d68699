using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Navigation;

/// <summary>An invisible tap area that zooms the view into its part of the panel.</summary>
public sealed class ZoomPanel : Component
{
    public float ratio;

    public override void Start() => TapArea.MakeInvisible(SceneObject);

    public void Zoom() => PanelManager.instance.Zoom(this, ratio);
}

using System.Numerics;

namespace HallowHouse.Navigation;

public sealed partial class PanelManager
{
    /// <summary>Enlarges the container so that the zoom area's centre comes to the centre of the view.</summary>
    public void Zoom(ZoomPanel zoomPanel, float ratio)
    {
        if (currentZoomPanel is not null)
        {
            return;
        }

        SceneObject.LocalScale = new Vector3(ratio, ratio, 0);
        var zoom = zoomPanel.SceneObject.LocalPosition;
        var container = SceneObject.LocalPosition;
        SceneObject.LocalPosition = new Vector3(-ratio * (zoom.X - container.X), -ratio * (zoom.Y - container.Y), 0);

        currentZoomPanel = zoomPanel;
        zoomPanel.SceneObject.SetActive(false);
        HideArrows();
        backArrow.SetActive(true);
    }

    public void UnZoom()
    {
        ResetTransform();
        if (currentZoomPanel is not null)
        {
            currentZoomPanel.SceneObject.SetActive(true);
            currentZoomPanel = null;
        }
    }

    public void ResetTransform()
    {
        SceneObject.LocalScale = Vector3.One;
        SceneObject.LocalPosition = Vector3.Zero;
    }
}

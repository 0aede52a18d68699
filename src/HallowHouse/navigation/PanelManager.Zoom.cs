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

        (SceneObject.LocalScale, SceneObject.LocalPosition) = ZoomTransform(zoomPanel, ratio);

        currentZoomPanel = zoomPanel;
        zoomPanel.SceneObject.SetActive(false);
        HideArrows();
        backArrow.SetActive(true);
    }

    /// <summary>The container's scale and position once zoomed into the area (where <see cref="Zoom"/> puts it).</summary>
    public (Vector3 Scale, Vector3 Position) ZoomTransform(ZoomPanel zoomPanel, float ratio)
    {
        var zoom = zoomPanel.SceneObject.LocalPosition;
        var container = SceneObject.LocalPosition;
        return (new Vector3(ratio, ratio, 0), new Vector3(-ratio * (zoom.X - container.X), -ratio * (zoom.Y - container.Y), 0));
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

using HallowHouse.Items;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Hud;

/// <summary>
/// Builds the item inspection pop-up over the room view: a dimmed backdrop exactly over the view
/// (so the room beneath takes no taps while an item is inspected, and the inventory below stays
/// usable), the frame, the enlarged picture that merges on a tap, and a close control. The
/// parent's origin is the centre of the room view. The pop-up starts closed.
/// </summary>
public static class ItemZoomPopupBuilder
{
    private const float FrameSize = 800;
    private const float PictureSize = 600;
    private const float CloseSize = 120;

    public static ZoomItem Build(SceneObject parent)
    {
        var popup = parent.Widget("ZoomItem", 0, 0, RoomViewBuilder.Size, RoomViewBuilder.Size);
        popup.WithImage(color: new Color(0, 0, 0, 0.6f));
        var zoom = popup.AddComponent<ZoomItem>();

        popup.Widget("Frame", 0, 0, FrameSize, FrameSize).WithImage("ui/ItemFrame");

        var picture = popup.Widget("Image", 0, 0, PictureSize, PictureSize);
        zoom.image = picture.WithImage();
        picture.WithButton(zoom.OnClickObj);

        var corner = (FrameSize - CloseSize) / 2;
        var close = popup.Widget("Close", corner, corner, CloseSize, CloseSize);
        close.WithImage("ui/Close");
        close.WithButton(zoom.CloseZoomPanel);

        popup.SetActive(false);
        return zoom;
    }
}

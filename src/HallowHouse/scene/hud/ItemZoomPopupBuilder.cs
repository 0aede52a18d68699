using HallowHouse.Items;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Hud;

/// <summary>
/// Builds the item inspection pop-up over the room view: a dimmed backdrop over the view, a
/// transparent blocker that keeps taps off the room beneath but leaves the strips of the three
/// arrows free (they close the pop-up as they move), the frame, the enlarged picture that merges on
/// a tap, and a close control. It stays inside the room view, so the inventory below stays usable.
/// The parent's origin is the centre of the room view. The pop-up starts closed.
/// </summary>
public static class ItemZoomPopupBuilder
{
    private const float FrameSize = 800;
    private const float PictureSize = 600;
    private const float CloseSize = 120;
    private const float SideArrowStrip = 120;
    private const float BackArrowStrip = 120;

    public static ZoomItem Build(SceneObject parent)
    {
        var popup = parent.Widget("ZoomItem", 0, 0, RoomViewBuilder.Size, RoomViewBuilder.Size);
        var zoom = popup.AddComponent<ZoomItem>();

        popup.Widget("Backdrop", 0, 0, RoomViewBuilder.Size, RoomViewBuilder.Size)
            .WithImage(color: new Color(0, 0, 0, 0.6f)).RaycastTarget = false;
        popup.Widget("Blocker", 0, BackArrowStrip / 2, RoomViewBuilder.Size - (2 * SideArrowStrip), RoomViewBuilder.Size - BackArrowStrip)
            .WithTapArea();

        popup.Widget("Frame", 0, 0, FrameSize, FrameSize).WithImage("ui/PopupFrame");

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

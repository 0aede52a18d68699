using HallowHouse.Album;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Pages;

/// <summary>
/// The album page over the room view: the large view at the top, the row of four slots below it,
/// and the empty-album note (an empty frame, readable in either language). The page object itself
/// stays shown; its parts open and close.
/// </summary>
public static class AlbumPageBuilder
{
    public const int SlotCount = 4;

    public static ScreenShot Build(SceneObject parent)
    {
        var page = parent.Group("ScreenShot");
        var album = page.AddComponent<ScreenShot>();

        var zoomWindow = PageParts.Popup(page, "zoomWindow", 900, 860, 105);
        var zoomImage = zoomWindow.Widget("zoomImage", 0, 0, 760, 760);
        zoomImage.AddComponent<RawImage>();
        var trash = zoomWindow.Widget("trushButton", 380, -370, 100, 100);
        trash.WithImage("ui/Trash");
        trash.WithButton(album.onClickDelete);
        PageParts.CloseButton(zoomWindow, 380, 370, album.onClickZoomClose);

        var slotBox = PageParts.Popup(page, "slotBox", 1040, 220, -430);
        album.screenSlot = new ScreenShotSlot[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            album.screenSlot[i] = Slot(slotBox, album, i);
        }

        var noImage = page.Widget("noImage", 0, 105, 420, 420);
        noImage.WithImage("ui/AlbumSlot").RaycastTarget = false;

        album.slotBox = slotBox;
        album.zoomWindow = zoomWindow;
        album.zoomImage = zoomImage;
        album.trushButton = trash;
        album.noImage = noImage;
        zoomWindow.SetActive(false);
        slotBox.SetActive(false);
        noImage.SetActive(false);
        return album;
    }

    private static ScreenShotSlot Slot(SceneObject slotBox, ScreenShot album, int index)
    {
        var slot = slotBox.Widget("Slot" + index, -375 + (250 * index), 0, 200, 200);
        slot.WithImage("ui/AlbumSlot");
        slot.WithButton(album.SelectSlot, index);

        // The selection frame lies behind the picture, so only its border shows.
        var selected = slot.Widget("Selected", 0, 0, 196, 196);
        selected.WithImage(color: Color.FromHex("#f4a93b"));
        selected.SetActive(false);
        var picture = slot.Widget("Picture", 0, 0, 176, 176);
        var raw = picture.AddComponent<RawImage>();
        picture.SetActive(false);

        var component = slot.AddComponent<ScreenShotSlot>();
        component.selected = selected;
        component.rawImage = raw;
        return component;
    }
}

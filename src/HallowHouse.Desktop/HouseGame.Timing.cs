using HallowHouse.Desktop.Diagnostics;
using HallowHouse.Navigation;

namespace HallowHouse.Desktop;

public sealed partial class HouseGame
{
    private readonly FrameTiming? timing;

    // What a frame shows, for the frame-timing report: a page, the album, or the current panel (zoomed or not).
    private string ViewName()
    {
        foreach (var page in new[] { "Title", "Guide", "Ending" })
        {
            if (scene.Find("Pages/" + page) is not null)
            {
                return page;
            }
        }

        if (scene.Find("Popups/ScreenShot/slotBox") is not null)
        {
            return "Album";
        }

        return PanelManager.instance is { } panels
            ? panels.currentPanel + (panels.currentZoomPanel is null ? "" : "/Zoom")
            : "None";
    }
}

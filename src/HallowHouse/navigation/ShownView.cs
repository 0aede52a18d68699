using HallowHouse.Platform.Scene;

namespace HallowHouse.Navigation;

/// <summary>The name of what the screen shows: a page, the album, or the current panel (with "/Zoom" while zoomed in).</summary>
public static class ShownView
{
    private static readonly string[] Pages = ["Title", "Guide", "Ending"];

    public static string Name(GameScene scene)
    {
        foreach (var page in Pages)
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

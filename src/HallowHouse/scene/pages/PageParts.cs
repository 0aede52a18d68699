using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Pages;

/// <summary>The controls the pages share: framed buttons with a "Text" label, close buttons, pop-up frames.</summary>
public static class PageParts
{
    public const float ButtonFont = 52;
    public const float BodyFont = 44;

    /// <summary>Page coordinates: a point measured from the top of the full 1080 x 1920 canvas, relative to the page centre.</summary>
    public static float FromTop(float yFromTop) => 960f - yFromTop;

    public static SceneObject TextButton(SceneObject parent, string name, float x, float y, float width, float height, string text, Action onClick)
    {
        var button = parent.Widget(name, x, y, width, height);
        button.WithImage("ui/Button");
        button.WithButton(onClick);
        button.Widget("Text", 0, 0, width - 40, height - 20).WithLabel(text, ButtonFont);
        return button;
    }

    public static SceneObject CloseButton(SceneObject parent, float x, float y, Action onClick)
    {
        var close = parent.Widget("CloseButton", x, y, 100, 100);
        close.WithImage("ui/Close");
        close.WithButton(onClick);
        return close;
    }

    /// <summary>A pop-up: a framed panel that catches the taps falling on it.</summary>
    public static SceneObject Popup(SceneObject parent, string name, float width, float height, float y = 0)
    {
        var popup = parent.Widget(name, 0, y, width, height);
        // Every pop-up is a size of its own: one frame picture drawn sliced serves them all.
        popup.WithImage("ui/PopupFrame").Type = ImageType.Sliced;
        return popup;
    }

    /// <summary>A full-canvas page (1080 x 1920, centred 100 below the room view's centre).</summary>
    public static SceneObject Page(SceneObject parent, string name, string artId)
    {
        var page = parent.Widget(name, 0, -100, 1080, 1920);
        page.WithImage(artId);
        return page;
    }
}

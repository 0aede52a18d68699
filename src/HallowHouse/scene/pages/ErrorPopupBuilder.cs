using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>The error pop-up: the message label "Text" and a close button, the frame as tall as the message.</summary>
public static class ErrorPopupBuilder
{
    public static SceneObject Build(SceneObject parent, GameManager game)
    {
        var popup = Popup(parent, "Error", 880, 300);
        var fit = popup.AddComponent<PopupFitsText>();
        fit.Text = popup.Widget("Text", 0, -10, 800, 170).WithLabel("", BodyFont);
        fit.Text.Wrap = true;
        fit.Close = CloseButton(popup, 420, 110, game.HideError);
        popup.SetActive(false);
        return popup;
    }
}

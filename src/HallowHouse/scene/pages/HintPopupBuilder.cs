using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Platform.Scene;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>The hint pop-up: the hint's label and a close button, the frame as tall as the hint.</summary>
public static class HintPopupBuilder
{
    public static Hint Build(SceneObject parent, GameManager game)
    {
        var popup = Popup(parent, "Hint", 1040, 330);
        var hint = popup.AddComponent<Hint>();
        hint.hintText = popup.Widget("HintText", 0, -10, 960, 210).WithLabel("", BodyFont);
        hint.hintText.Wrap = true;
        var fit = popup.AddComponent<PopupFitsText>();
        fit.Text = hint.hintText;
        fit.Close = CloseButton(popup, 480, 140, game.HideHint);
        popup.SetActive(false);
        return hint;
    }
}

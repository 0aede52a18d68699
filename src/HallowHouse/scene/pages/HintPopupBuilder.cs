using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Platform.Scene;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>The hint pop-up: the hint's label and a close button.</summary>
public static class HintPopupBuilder
{
    public static Hint Build(SceneObject parent, GameManager game)
    {
        var popup = Popup(parent, "Hint", 1040, 560);
        var hint = popup.AddComponent<Hint>();
        hint.hintText = popup.Widget("HintText", 0, -10, 1000, 420).WithLabel("", 34);
        CloseButton(popup, 460, 220, game.HideHint);
        popup.SetActive(false);
        return hint;
    }
}

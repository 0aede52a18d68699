using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>
/// The question the title asks before a new game would erase a game in progress. It lies over the
/// whole title behind a shade that takes every tap, so nothing under it can be pressed meanwhile; a
/// tap on the shade answers "No".
/// </summary>
public static class ConfirmNewGamePopupBuilder
{
    public const string Name = "ConfirmNewGame";

    public static SceneObject Build(SceneObject titlePage, GameManager game)
    {
        var shade = titlePage.Widget(Name, 0, 0, 1080, 1920);
        shade.WithImage(color: new Color(0.05f, 0.04f, 0.12f, 0.72f));
        shade.WithButton(game.CancelNewGame);

        var popup = Popup(shade, "Frame", 960, 520);
        popup.Widget("Text", 0, 80, 860, 200).WithLabel("進行中のゲームはなくなります。\nはじめからにしますか？", BodyFont);
        TextButton(popup, "YesButton", -220, -140, 400, 130, "はい", game.ConfirmNewGame);
        TextButton(popup, "NoButton", 220, -140, 400, 130, "いいえ", game.CancelNewGame);
        shade.SetActive(false);
        return shade;
    }
}

using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Settings;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>
/// The title page: new game (asking first when a game in progress would be erased), continue, the
/// language switch and the privacy policy link.
/// </summary>
public static class TitlePageBuilder
{
    public static SceneObject Build(SceneObject parent, GameManager game, SettingsPage settings)
    {
        var page = Page(parent, "Title", "pages/Title");
        page.Widget("TitleText", 0, FromTop(470), 960, 220).WithLabel("Hallow House", 128, Color.FromHex("#f4a93b"));

        // Where a copy of stored data that could not be read was kept (StoredDataNotice shows it).
        var note = page.Widget(StoredDataNotice.NoteName, 0, FromTop(830), 1000, 380);
        note.WithImage("ui/PopupFrame").Type = ImageType.Sliced;
        note.Widget("Text", 0, 0, 940, 340).WithLabel("", BodyFont);
        note.SetActive(false);

        TextButton(page, "NewGameButton", 0, FromTop(1250), 560, 150, "はじめから", game.OnClickNewGame);
        TextButton(page, "ContinueButton", 0, FromTop(1425), 560, 150, "続きから", game.ContinueGame);

        // Each language button offers the other language; the Japanese-authored page offers English.
        var english = page.Widget("EnglishButton", 0, FromTop(1585), 360, 110);
        english.WithImage("ui/Button");
        english.WithButton(settings.OnChangeLang, 1);
        english.Widget("Text", 0, 0, 320, 90).WithLabel("English", BodyFont);

        var japanese = page.Widget("JapaneseButton", 0, FromTop(1585), 360, 110);
        japanese.WithImage("ui/Button");
        japanese.WithButton(settings.OnChangeLang, 0);
        japanese.Widget("Text", 0, 0, 320, 90).WithLabel("日本語", BodyFont);
        japanese.SetActive(false);

        var policy = page.Widget("TextPrivacyPolicy", 0, FromTop(1710), 600, 90);
        policy.WithTapArea();
        policy.WithLabel("プライバシーポリシー", BodyFont, Color.FromHex("#e9e4c8"));
        policy.WithButton(game.ShowPrivasyPolicy);

        // Last, so that it lies over everything else on the page.
        ConfirmNewGamePopupBuilder.Build(page, game);
        return page;
    }
}

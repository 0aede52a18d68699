using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Settings;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>The ending page: review the game, back to the title (through an interstitial when one is ready), credits.</summary>
public static class EndingPageBuilder
{
    public static SceneObject Build(SceneObject parent, GameManager game, GoogleAds ads)
    {
        var page = Page(parent, "Ending", "pages/Ending");
        TextButton(page, "ReviewButton", 0, FromTop(1240), 560, 150, "レビューする", game.GoToReview);
        TextButton(page, "TitleButton", 0, FromTop(1430), 560, 150, "タイトルへ", ads.BackToTitle);
        page.Widget("Materials", 0, FromTop(1700), 1000, 140)
            .WithLabel(LanguageTable.MaterialsJapanese, 34, Color.FromHex("#e9e4c8"));
        return page;
    }
}

using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Settings;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>
/// The ending page: the children on the porch with their sweets, whole, as the reward; below them
/// review the game, back to the title (through an interstitial when one is ready), and the credits.
/// </summary>
public static class EndingPageBuilder
{
    public static SceneObject Build(SceneObject parent, GameManager game, GoogleAds ads)
    {
        var page = Page(parent, "Ending", "pages/Ending");
        TextButton(page, "ReviewButton", 0, FromTop(1400), 560, 140, "レビューする", game.GoToReview);
        TextButton(page, "TitleButton", 0, FromTop(1570), 560, 140, "タイトルへ", ads.BackToTitle);
        page.Widget("Materials", 0, FromTop(1780), 1000, 130)
            .WithLabel(LanguageTable.MaterialsJapanese, BodyFont, Color.FromHex("#e9e4c8"));
        return page;
    }
}

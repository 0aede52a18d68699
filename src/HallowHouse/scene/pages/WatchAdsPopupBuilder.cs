/*
 * Builds a hidden two-button question whose answers go to different objects: watching goes to the
 * ads, cancelling to the game.
 */
using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Platform.Scene;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>The watch-ads pop-up: asks whether to watch a rewarded ad for the hint.</summary>
public static class WatchAdsPopupBuilder
{
    public static SceneObject Build(SceneObject parent, GameManager game, GoogleAds ads)
    {
        var popup = Popup(parent, "WatchAds", 960, 460);
        // LanguageTable finds this text and the buttons below by their names, so a renamed widget
        // would no longer change language.
        popup.Widget("Text", 0, 95, 880, 150).WithLabel("広告が表示されます。\n広告を視聴してヒントを表示しますか？", BodyFont);
        TextButton(popup, "AdWatchButton", -220, -105, 400, 130, "視聴する", ads.UserChoseToWatchAd);
        TextButton(popup, "AdCancelButton", 220, -105, 400, 130, "ゲームに戻る", game.HideWatchAds);
        popup.SetActive(false);
        return popup;
    }
}

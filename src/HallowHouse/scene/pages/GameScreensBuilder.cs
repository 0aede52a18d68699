using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Scene.Pages;

/// <summary>
/// Builds the pages, the pop-ups of the game flow and the tool bar in drawing order, and connects
/// them to the game manager and the settings page. The item inspection pop-up comes from elsewhere
/// and is built under the pop-ups first.
/// </summary>
public static class GameScreensBuilder
{
    public static GameScreens Build(SceneObject popups, SceneObject pages, SceneObject hud, GameManager game, GoogleAds ads, BGMManager music, SceneObject zoomItem)
    {
        var album = AlbumPageBuilder.Build(popups);
        // The hint over the watch-ads question: a watched ad shows the hint while the question stays open.
        var watchAds = WatchAdsPopupBuilder.Build(popups, game, ads);
        var hint = HintPopupBuilder.Build(popups, game);
        var error = ErrorPopupBuilder.Build(popups, game);
        var settings = SettingsPageBuilder.Build(popups, game);
        var title = TitlePageBuilder.Build(pages, game, settings);
        var guide = GuidePageBuilder.Build(pages, game);
        var ending = EndingPageBuilder.Build(pages, game, ads);
        var toolBar = ToolBarBuilder.Build(hud, game, album);

        settings.titlePage = title;
        settings.endingPage = ending;
        settings.watchAdsPage = watchAds;
        settings.guidePage = guide;

        game.settings = settings;
        game.hint = hint;
        game.title = title;
        game.gameClear = ending;
        game.guide = guide;
        game.error = error;
        game.bgmManager = music;
        game.zoomItem = zoomItem;
        game.watchAds = watchAds;
        game.screenShot = album.SceneObject;
        return new GameScreens(title, guide, ending, settings, hint, watchAds, error, album, toolBar);
    }
}

using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene;

/// <summary>Builds the whole scene of the game: managers, the house, the HUD, pop-ups and pages.</summary>
public static class HouseScene
{
    public static GameScene Create(PlatformServices services)
    {
        var scene = new GameScene(services);
        var pages = scene.CreateRoot("Pages");
        var title = pages.Widget("Title", 0, -100, 1080, 1920);
        title.WithImage("pages/Title");
        title.Widget("TitleText", 0, 560, 900, 200).WithLabel("Hallow House", 120, Color.FromHex("#efe3c4"));
        var guide = pages.Widget("Guide", 0, -100, 1080, 1920);
        guide.WithImage("pages/Guide");
        guide.SetActive(false);
        var newGame = title.Widget("NewGameButton", 0, -400, 420, 120);
        newGame.WithImage("ui/Button");
        newGame.Widget("Text", 0, 0, 400, 100).WithLabel("はじめから", 56, Color.FromHex("#2a2230"));
        newGame.WithButton(() =>
        {
            title.SetActive(false);
            guide.SetActive(true);
        });
        var start = guide.Widget("StartButton", 0, -700, 420, 120);
        start.WithImage("ui/Button");
        start.Widget("Text", 0, 0, 400, 100).WithLabel("開始する", 56, Color.FromHex("#2a2230"));
        start.WithButton(() => guide.SetActive(false));
        return scene;
    }
}

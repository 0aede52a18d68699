using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Items;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene.House;
using HallowHouse.Scene.Hud;
using HallowHouse.Scene.Locks;
using HallowHouse.Scene.Pages;
using HallowHouse.Scene.Sheets;
using HallowHouse.Settings;

namespace HallowHouse.Scene;

/// <summary>
/// Builds the whole scene of the game, in drawing order: the managers, the room view with the house,
/// the HUD, the pop-ups and the pages. The host attaches the ad layer over it and starts it.
/// </summary>
public static class HouseScene
{
    public static GameScene Create(PlatformServices services, string? sheetFolder = null)
    {
        var scene = new GameScene(services);
        var managers = scene.CreateRoot("Managers");
        managers.Group("SaveManager").AddComponent<SaveManager>();
        var game = managers.Group("GameManager").AddComponent<GameManager>();
        managers.Group("ItemGenerator").AddComponent<ItemGenerator>();
        var se = managers.Group("SEManager");
        se.AddComponent<AudioSource>().OutputGroup = "SE";
        se.AddComponent<SEManager>();
        var bgm = managers.Group("BGMManager");
        var music = bgm.AddComponent<AudioSource>();
        music.OutputGroup = "BGM";
        music.Loop = true;
        var bgmManager = bgm.AddComponent<BGMManager>();
        var ads = managers.Group("GoogleAds").AddComponent<GoogleAds>();
        if (services.Preferences is FilePreferences store)
        {
            managers.Group("SaveFailureNotice").AddComponent<SaveFailureNotice>().Watch(store);
        }

        var view = RoomViewBuilder.Build(scene.CreateRoot("Room"));
        var locks = new CatalogueLockPanelFactory();
        var sheets = new SheetLoader().LoadFolder(sheetFolder ?? SheetLoader.DefaultFolder);
        new HouseBuilder(sheets, locks).Build(view.RoomCanvas, view.KeyPanelCanvas);
        foreach (var problem in locks.Problems)
        {
            services.Log.Log($"scene: {problem}");
        }

        var hud = scene.CreateRoot("HUD");
        var arrows = ArrowsBuilder.Build(hud);
        arrows.AttachTo(view.PanelManager);
        var box = InventoryBarBuilder.Build(hud);

        var popups = scene.CreateRoot("Popups");
        var zoom = ItemZoomPopupBuilder.Build(popups);
        box.zoomItem = zoom;
        view.PanelManager.zoomItem = zoom;
        GameScreensBuilder.Build(popups, scene.CreateRoot("Pages"), hud, game, ads, bgmManager, zoom.SceneObject);
        return scene;
    }
}

using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene.House;
using HallowHouse.Scene.Hud;
using HallowHouse.Scene.Locks;
using HallowHouse.Scene.Sheets;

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
        var managers = ManagersBuilder.Build(scene);
        if (services.Preferences is FilePreferences store)
        {
            managers.Root.Group("SaveFailureNotice").AddComponent<SaveFailureNotice>().Watch(store);
            managers.Root.Group("StoredDataNotice").AddComponent<StoredDataNotice>().Watch(store);
        }

        var view = RoomViewBuilder.Build(scene.CreateRoot("Room"));
        var locks = new CatalogueLockPanelFactory();
        var sheets = new SheetLoader().LoadFolder(sheetFolder ?? SheetLoader.DefaultFolder);
        new HouseBuilder(sheets, locks).Build(view.RoomCanvas, view.KeyPanelCanvas);
        foreach (var problem in locks.Problems)
        {
            services.Log.Log($"scene: {problem}");
        }

        GameUiBuilder.Build(scene, view, managers);
        return scene;
    }
}

using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene;

namespace HallowHouse.Benchmarks;

/// <summary>The real house, headless, started and one frame in, over a stored record with a full album.</summary>
public static class BenchmarkHouse
{
    public static GameScene StartWithFullAlbum()
    {
        var store = new MemoryPreferences();
        store.SetString(SaveManager.SAVE_KEY, SaveDataFormat.Write(Pictures.FullAlbum()));
        var (services, ads) = InMemoryServices.Create(store);
        var scene = HouseScene.Create(services);
        ads.Attach(scene);
        scene.StartScene();
        scene.Tick(1 / 60f);
        scene.EndFrame();
        return scene;
    }
}

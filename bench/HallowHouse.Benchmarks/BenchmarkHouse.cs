using HallowHouse.Core;
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Imaging;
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
        var settings = new AppSettings();
        var ads = new LocalHouseAdService(settings);
        var scene = HouseScene.Create(new PlatformServices
        {
            Preferences = store,
            Screen = new HeadlessScreen(),
            Audio = new AudioEngine(new AudioMixer(new AudioMixerGroup("SE", "SEvolume"), new AudioMixerGroup("BGM", "BGMvolume"))),
            Ads = ads,
            UrlOpener = new DesktopUrlOpener([]),
            Log = new MemoryLog(),
            Settings = settings,
        });
        ads.Attach(scene);
        scene.StartScene();
        scene.Tick(1 / 60f);
        scene.EndFrame();
        return scene;
    }
}

using BenchmarkDotNet.Attributes;
using HallowHouse.Core;
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene;

namespace HallowHouse.Benchmarks;

/// <summary>The start of a new game in the real house (the guide's start button): the work on the tap's frame.</summary>
[MemoryDiagnoser]
public class NewGameBenchmarks
{
    private GameScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryPreferences();
        store.SetString(SaveManager.SAVE_KEY, SaveDataFormat.Write(Pictures.FullAlbum()));
        var settings = new AppSettings();
        var ads = new LocalHouseAdService(settings);
        scene = HouseScene.Create(new PlatformServices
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
    }

    [Benchmark(Description = "New game")]
    public void NewGame()
    {
        GameManager.instance.StartNewGame();
        scene.Tick(1 / 60f);
        scene.EndFrame();
    }
}

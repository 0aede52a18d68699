using HallowHouse.Album;
using HallowHouse.Core;
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Reliability;

/// <summary>
/// The real game scene, headless, over the given preferences store: built by the composition root,
/// started, and driven by taps and whole frames as the desktop host would drive it. Taps go where
/// they are aimed, whatever lies there; <see cref="HallowHouse.Tests.Scene.HousePlayer"/> plays with taps that must reach their control.
/// </summary>
public sealed class HouseRun
{
    /// <param name="beforeStart">Runs on the built scene before it starts (clips to play, listeners).</param>
    public HouseRun(
        IPreferences preferences,
        HeadlessScreen? screen = null,
        IUrlOpener? urls = null,
        AppSettings? settings = null,
        Action<GameScene>? beforeStart = null)
    {
        World = new TestWorld(
            preferences,
            settings ?? new AppSettings { AdLoadSeconds = 0, RewardedAdSeconds = 0.1 },
            screen,
            urls,
            services => HouseScene.Create(services));
        World.Ads.Attach(World.Scene);
        beforeStart?.Invoke(World.Scene);
        World.Scene.StartScene();
        Frame();
    }

    public TestWorld World { get; }

    public IPreferences Preferences => World.Preferences;

    public HeadlessScreen Screen => World.Screen;

    public LocalHouseAdService Ads => World.Ads;

    public MemoryLog Log => World.Log;

    public PlatformServices Services => World.Services;

    public GameScene Scene => World.Scene;

    public void Frame(int count = 1) => World.Frame(count);

    public void Seconds(double seconds) => World.Seconds(seconds);

    /// <summary>
    /// Runs frames until no picture is on its way between the album and the record (they are
    /// encoded and decoded on workers); fails after a generous bound.
    /// </summary>
    public void SettlePictures()
    {
        for (var i = 0; i < 2000 && (SaveManager.instance.StoringPictures || ScreenShot.instance.LoadingPictures); i++)
        {
            Thread.Sleep(1);
            Frame();
        }

        Assert.False(SaveManager.instance.StoringPictures || ScreenShot.instance.LoadingPictures, "pictures still on their way");
    }

    /// <summary>The object at a path from a root, active or not.</summary>
    public SceneObject Obj(string path) => World.Obj(path);

    public bool Shown(string path) => Obj(path).ActiveInHierarchy;

    /// <summary>Taps the centre of an object through hit testing, then lets a frame pass.</summary>
    public void Tap(string path)
    {
        World.Tap(path);
        Frame();
    }

    public void TapAt(System.Numerics.Vector2 world) => World.TapAt(world);

    public string ErrorText => World.TextOf("Popups/Error/Text");
}

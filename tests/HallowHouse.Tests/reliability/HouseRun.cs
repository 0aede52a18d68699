using System.Numerics;
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;
using HallowHouse.Scene;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Reliability;

/// <summary>
/// The real game scene, headless, over the given preferences store: built by the composition root,
/// started, and driven by taps and whole frames as the desktop host would drive it.
/// </summary>
public sealed class HouseRun
{
    public HouseRun(IPreferences preferences, HeadlessScreen? screen = null, IUrlOpener? urls = null)
    {
        var settings = new AppSettings { AdLoadSeconds = 0, RewardedAdSeconds = 0.1 };
        Screen = screen ?? new HeadlessScreen();
        Ads = new LocalHouseAdService(settings, reply => reply());
        Preferences = preferences;
        Services = new PlatformServices
        {
            Preferences = preferences,
            Screen = Screen,
            Audio = new AudioEngine(new AudioMixer(new AudioMixerGroup("SE", "SEvolume"), new AudioMixerGroup("BGM", "BGMvolume"))),
            Ads = Ads,
            UrlOpener = urls ?? new RecordingUrlOpener(),
            Log = Log,
            Settings = settings,
        };
        Scene = HouseScene.Create(Services);
        SceneContext.Drive(Scene);
        Ads.Attach(Scene);
        Scene.StartScene();
        Frame();
    }

    public IPreferences Preferences { get; }

    public HeadlessScreen Screen { get; }

    public LocalHouseAdService Ads { get; }

    public MemoryLog Log { get; } = new();

    public PlatformServices Services { get; }

    public GameScene Scene { get; }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Scene.Tick(TestWorld.FrameSeconds);
            Services.Audio.Discard((int)(Services.Audio.SampleRate * TestWorld.FrameSeconds));
            Scene.EndFrame();
        }
    }

    /// <summary>The object at a path from a root, active or not.</summary>
    public SceneObject Obj(string path)
    {
        var slash = path.IndexOf('/');
        var root = Scene.Roots.First(r => r.Name == path[..slash]);
        return root.Find(path[(slash + 1)..]) ?? throw new KeyNotFoundException(path);
    }

    public bool Shown(string path) => Obj(path).ActiveInHierarchy;

    /// <summary>Taps the centre of an object through hit testing, then lets a frame pass.</summary>
    public void Tap(string path)
    {
        Scene.Input.Tap(Obj(path).WorldPosition);
        Frame();
    }

    public void TapAt(Vector2 world) => Scene.Input.Tap(world);

    public string ErrorText => Obj("Popups/Error/Text").GetComponent<Label>()!.Text;
}

using System.Numerics;
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;

namespace HallowHouse.Tests.Support;

/// <summary>
/// A headless scene with in-memory services: an empty one to build objects in under
/// <see cref="Root"/>, or one a builder makes (the real house); start it, tap objects by path and
/// advance time by whole frames. The scene is the current one of the test's thread.
/// </summary>
public sealed class TestWorld
{
    public const float FrameSeconds = 1f / 60f;

    private SceneObject? root;

    public TestWorld(
        IPreferences? preferences = null,
        AppSettings? settings = null,
        HeadlessScreen? screen = null,
        IUrlOpener? urls = null,
        Func<PlatformServices, GameScene>? build = null)
    {
        Screen = screen ?? new HeadlessScreen();
        Settings = settings ?? new AppSettings { AdLoadSeconds = 0, RewardedAdSeconds = 1 };
        Preferences = preferences ?? new MemoryPreferences();
        // Replies go out on the frame that makes them due: the tests step the ads by frames.
        Ads = new LocalHouseAdService(Settings, reply => reply());
        Mixer = new AudioMixer(new AudioMixerGroup("SE", "SEvolume"), new AudioMixerGroup("BGM", "BGMvolume"));
        Services = new PlatformServices
        {
            Preferences = Preferences,
            Screen = Screen,
            Audio = new AudioEngine(Mixer),
            Ads = Ads,
            UrlOpener = urls ?? Urls,
            Log = Log,
            Settings = Settings,
        };
        Scene = build?.Invoke(Services) ?? new GameScene(Services);
        SceneContext.Drive(Scene);
        if (build is null)
        {
            root = Scene.CreateRoot("Root");
        }
    }

    public AppSettings Settings { get; }

    public IPreferences Preferences { get; }

    public HeadlessScreen Screen { get; }

    public AudioMixer Mixer { get; }

    public LocalHouseAdService Ads { get; }

    public RecordingUrlOpener Urls { get; } = new();

    public MemoryLog Log { get; } = new();

    public PlatformServices Services { get; }

    public GameScene Scene { get; }

    /// <summary>The root the test builds under: the first of an empty scene; in a built one, made on first use.</summary>
    public SceneObject Root => root ??= Scene.CreateRoot("Root");

    /// <summary>Starts the scene (awake, then start in order) and runs one frame.</summary>
    public TestWorld Start()
    {
        if (Ads.Layer is null)
        {
            Ads.Attach(Scene);
        }

        Scene.StartScene();
        Frame();
        return this;
    }

    /// <summary>Runs whole frames: tick, (no drawing), end of frame.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Scene.Tick(FrameSeconds);
            Services.Audio.Discard((int)(Services.Audio.SampleRate * FrameSeconds));
            Scene.EndFrame();
        }
    }

    public void Seconds(double seconds) => Frame((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>
    /// Steps frames until the condition holds, for work that a real worker thread finishes (a
    /// picture's encoding): false only when it has not held after many seconds, however busy the
    /// machine is.
    /// </summary>
    public bool FramesUntil(Func<bool> condition, double timeoutSeconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }

            Thread.Sleep(1);
            Frame();
        }

        return true;
    }

    /// <summary>The object at a path of the scene, whether active or not.</summary>
    public SceneObject Obj(string path)
    {
        foreach (var root in Scene.Roots)
        {
            if (root.Name == path)
            {
                return root;
            }

            var slash = path.IndexOf('/');
            if (slash > 0 && root.Name == path[..slash] && root.Find(path[(slash + 1)..]) is { } found)
            {
                return found;
            }

            if (root.Find(path) is { } below)
            {
                return below;
            }
        }

        throw new KeyNotFoundException($"No object at {path}");
    }

    /// <summary>Taps the centre of the object's rectangle, through hit testing as a player would.</summary>
    public void Tap(string path) => Tap(Obj(path));

    public void Tap(SceneObject obj)
    {
        var centre = obj.WorldPosition;
        Scene.Input.Tap(centre);
    }

    public void TapAt(Vector2 world) => Scene.Input.Tap(world);

    public T Get<T>(string path)
        where T : class => Obj(path).GetComponent<T>() ?? throw new KeyNotFoundException($"No {typeof(T).Name} on {path}");

    public string TextOf(string path) => Get<Label>(path).Text;
}

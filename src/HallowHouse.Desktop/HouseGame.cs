using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using HallowHouse.Core;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Audio;
using HallowHouse.Desktop.Input;
using HallowHouse.Desktop.Inspection;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Loop;
using HallowHouse.Desktop.Memory;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Desktop.Startup;
using HallowHouse.Desktop.Text;
using HallowHouse.Desktop.Windowing;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene;
using HallowHouse.Scene.Controls;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace HallowHouse.Desktop;

/// <summary>
/// The desktop host: a resizable portrait window showing the game's canvas letterboxed over the night
/// sky. Each frame: input, the scene's tick, sound; then the sky and the scene drawn straight into the
/// window, and the scene's end of frame (which may read the frame back: see DesktopScreen).
/// </summary>
public sealed partial class HouseGame : Game
{
    private readonly HostOptions options;
    private readonly HostPaths paths;
    private readonly ILog log;
    private readonly GraphicsDeviceManager graphics;
    private readonly ConcurrentQueue<Action> mainThread = new();
    private readonly DesktopScreen screen;
    private GameScene scene = null!;
    private SpriteBatch batch = null!;
    private ArtWorkers workers = null!;
    private ArtStore art = null!;
    private ArtPrefetcher prefetcher = null!;
    private GlyphWarmer glyphs = null!;
    private SceneRenderer renderer = null!;
    private WindowOverlay overlay = null!;
    private RawTextureCache rawTextures = null!;
    private IAudioOutput audio = null!;
    private readonly WindowController window;
    private readonly InputPump input;
    private AudioMixerGroup? musicGroup;
    private readonly InspectorFile? inspector;
    private readonly Task<GameScene> building;
    private bool contentLoaded;
    private bool firstCompleteFrameLogged;

    /// <param name="screen">The screen the house being built was given.</param>
    /// <param name="building">The house, being built while the window opens (see <see cref="HouseBuilding"/>).</param>
    public HouseGame(HostOptions options, HostPaths paths, ILog log, DesktopScreen screen, Task<GameScene> building)
    {
        this.options = options;
        this.paths = paths;
        this.log = log;
        this.screen = screen;
        this.building = building;
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Everything is drawn in order with no depth test: a depth buffer was 22 MB of a software GL's memory for nothing.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // A read-back switches to its own target after the window is drawn: the window's frame must survive it.
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        window = new WindowController(graphics, Window, options, paths, log);
        window.LayoutChanged += OnLayoutChanged;
        input = new InputPump(Window);
        if (options.InspectFile is { } file)
        {
            inspector = new InspectorFile(file);
        }

        if (options.FrameTimingFile is { } timingFile)
        {
            timing = new Diagnostics.FrameTiming(timingFile);
        }
    }

    protected override void LoadContent()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var library = new ArtLibrary(Path.Combine(assets, "art"), log);
        var disk = new RasterDiskCache(Path.Combine(paths.CacheDirectory, "raster"));
        _ = Task.Run(disk.Trim);
        var stripes = new TextureStripes();
        events = EventWait.TryOpen();
        workers = new ArtWorkers(library, new SvgRasterizer(), disk, log, ArtWorkers.DefaultThreadCount, idle: GiveMemoryBack, finished: WakeLoop);
        art = new ArtStore(GraphicsDevice, workers, stripes, ArtBudget.LargestBytes);
        var text = TextRenderer.FromFile(Path.Combine(assets, "fonts", "HallowHouse-Mplus1-Medium.otf"));
        glyphs = new GlyphWarmer(text);
        var keys = new ArtKeys(library);
        prefetcher = new ArtPrefetcher(art, keys, glyphs);
        rawTextures = new RawTextureCache(GraphicsDevice, stripes);
        renderer = new SceneRenderer(GraphicsDevice, art, keys, rawTextures, text);
        batch = new SpriteBatch(GraphicsDevice);
        overlay = new WindowOverlay(GraphicsDevice);
        window.UpdateLayout();
        screen.Use(GraphicsDevice, DrawCanvas, NightSky, stripes);

        WarmUpWhileBuilding(text);
        scene = building.GetAwaiter().GetResult();
        // The host drives this one house: its singletons are the ones read between frames too.
        SceneContext.Drive(scene);
        AskFirstScreen();
        scene.Wake.Listen(WakeLoop);
        audio = new SilentAudioOutput(scene.Services.Audio);
        OpenSoundDevice();
        SoundLoader.Start(scene, OnMainThread, log);
        WarmFirstSaveInBackground();
        input.StartController(scene, log);
        if (!input.HasMouse)
        {
            log.Log("input: SDL's event stream is out of reach; the mouse cannot be used");
        }

        log.Log($"host: window {window.Layout.WindowWidth}x{window.Layout.WindowHeight}, canvas {window.Layout.Viewport.Width}x{window.Layout.Viewport.Height}, "
            + $"data in {paths.DataDirectory}, scene ready at {LaunchClock.MillisecondsSinceStart():F0} ms");
        contentLoaded = true;
    }

    // Opening the sound device takes 5-7 ms the title does not need: it is silent, and the sounds
    // are still being made (see SoundLoader). The device is opened on the pool and taken up
    // between two frames; until then the voices advance in silence.
    private void OpenSoundDevice()
    {
        var engine = scene.Services.Audio;
        _ = Task.Run(() =>
        {
            var device = new FallbackAudioOutput(AudioOutputs.Open(engine, log), engine, log);
            OnMainThread(() =>
            {
                audio.Dispose();
                audio = device;
                log.Log($"audio: {device.Description}");
            });
        });
    }

    /// <summary>Wakes the loop from any thread: something arrived that may change the screen.</summary>
    private void WakeLoop() => events?.Wake();

    private void OnMainThread(Action action)
    {
        mainThread.Enqueue(action);
        WakeLoop();
    }

    // The canvas moved or changed size: the screen's size for read-backs, the art's budget, a redraw.
    private void OnLayoutChanged()
    {
        screen.Resize(window.Layout.Viewport.Width, window.Layout.Viewport.Height);
        redrawWindow = true;
        if (art is not null)
        {
            art.BudgetBytes = ArtBudget.ForCanvas(window.Layout.Viewport.Width, window.Layout.Viewport.Height);
            workers.WaitingLimitBytes = ArtBudget.WaitingForCanvas(window.Layout.Viewport.Width, window.Layout.Viewport.Height);
        }
    }

    /// <summary>Minimised: the game goes on (timers, sounds, ads) with its music muted and nothing drawn.</summary>
    private void FollowMinimised()
    {
        window.Follow();
        musicGroup ??= scene.Services.Audio.Mixer.FindGroup("BGM");
        musicGroup?.Muted = window.Minimised;
    }

    private void RunHostCommand(HostCommand command)
    {
        switch (command)
        {
            case HostCommand.ToggleFullScreen:
                window.ToggleFullScreen();
                break;
            case HostCommand.Quit:
                Exit();
                break;
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        window.Remember();
        base.OnExiting(sender, args);
    }

    // The first save of a run (a new game's) cost 3 ms of first-time work on its tap: the record's
    // writer is run once on a background thread, on a record of its own, and the store's writer
    // thread is started, while the title shows.
    private void WarmFirstSaveInBackground()
    {
        var store = scene.Services.Preferences as FilePreferences;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            SaveDataFormat.Write(new SaveData());
            store?.StartWriter();
        });
    }

    // When the art workers run dry, the pictures just made have left their arrays behind: a
    // background collection (no pause to speak of) frees them before more pile up, and the C heap
    // hands back what the drawing freed.
    private static void GiveMemoryBack()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        NativeHeap.Trim();
    }

    // The first frame's one-time costs (the font atlas and the code behind it) paid while the house
    // is still being built on another thread, not on that frame.
    // So are the mouse cursors: the first change of cursor loads every one of them from the cursor
    // theme's files, 3 ms on the frame the pointer first rests on a button, and its code is compiled
    // then. So is the input queue's: a library generic over a struct of ours, which the precompiled
    // code cannot hold, took 0.5 ms to compile on the first tap.
    private void WarmUpWhileBuilding(TextRenderer text)
    {
        if (building.IsCompleted)
        {
            return;
        }

        RuntimeHelpers.RunClassConstructor(typeof(MouseCursor).TypeHandle);
        Mouse.SetCursor(MouseCursor.Arrow);
        var queue = new ConcurrentQueue<PointerEvent>();
        queue.Enqueue(default);
        queue.TryDequeue(out _);
        GraphicsDevice.Clear(NightSky);
        batch.Begin();
        text.Warm(batch, "Hallow House", 48 * window.Layout.Scale);
        batch.End();
    }

    // The first screen is drawn once, unseen, as soon as the house stands: that asks the workers for
    // its art, which they read from the disk cache while the rest of the start goes on, and makes
    // the sprite pipeline's shaders and the screen's glyphs, which the first frame would make.
    private void AskFirstScreen()
    {
        art.BeginFrame();
        renderer.Draw(batch, scene.CollectVisuals(), window.Layout.Scale, window.Layout.Viewport);
        GraphicsDevice.Clear(NightSky);
    }

    protected override void UnloadContent()
    {
        timing?.Write();
        scene.Shutdown();
        (scene.Services.Preferences as IDisposable)?.Dispose();
        workers.Dispose();
        audio.Dispose();
        input.Dispose();
        renderer.Dispose();
        overlay.Dispose();
        base.UnloadContent();
    }
}

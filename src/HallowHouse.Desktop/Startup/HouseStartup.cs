using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Audio;
using HallowHouse.Desktop.Input;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Loop;
using HallowHouse.Desktop.Memory;
using HallowHouse.Desktop.Native;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Desktop.Text;
using HallowHouse.Desktop.Windowing;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Scene;
using HallowHouse.Scene.Controls;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Startup;

/// <summary>
/// What the host is made of and how it is wired: the house built on another thread while SDL and
/// GL start, then, once the device is up, the art (library, disk cache, workers, store), the text,
/// the renderer and the frame presenter, the warm-ups, the house's sound and the controller.
/// </summary>
public static class HouseStartup
{
    /// <summary>
    /// The house made ready on a thread of its own, begun before SDL and GL start up, neither
    /// needing the other: sheets read, objects made, and every component awakened and started,
    /// which the first frame would otherwise do on the main thread.
    /// </summary>
    public static Task<GameScene> BuildHouse(HostPaths paths, DesktopScreen screen, ILog log) => Task.Run(() =>
    {
        var (services, ads) = HostServices.Create(paths, screen, log);
        var built = HouseScene.Create(services);
        ads.Attach(built);
        ControllerLayer.Attach(built);
        built.StartScene();
        return built;
    });

    public static HostParts Load(GraphicsDevice device, Task<GameScene> building, DesktopScreen screen, WindowController window, InputPump input, HostPaths paths, ILog log)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var library = new ArtLibrary(Path.Combine(assets, "art"), log);
        var disk = new RasterDiskCache(Path.Combine(paths.CacheDirectory, "raster"));
        _ = Task.Run(disk.Trim);
        var stripes = new TextureStripes(GlPixelReader.Find());
        var wait = new LoopWait();
        var blocks = GlExtensions.TakesBlocks();
        var memory = new MemoryGiveBack();
        var workers = new ArtWorkers(library, new SvgRasterizer(), disk, log, ArtWorkers.DefaultThreadCount, idle: memory.Ask, finished: wait.Wake, blocks: blocks);
        var art = new ArtStore(device, workers, stripes, blocks ? ArtBudget.LargestBlockBytes : ArtBudget.LargestBytes);
        var backBuffer = device.PresentationParameters;
        var canvasWidth = Letterbox.Fit(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight).Viewport.Width;
        var text = TextRenderer.FromFile(Path.Combine(assets, "fonts", "HallowHouse-Mplus1-Medium.otf"), TextRenderer.AtlasSideFor(canvasWidth));
        var glyphs = new GlyphWarmer(text);
        var keys = new ArtKeys(library);
        var mainThread = new MainThreadQueue(wait);
        var rawTextures = new RawTextureCache(device, stripes, blocks ? mainThread.Post : null);
        var renderer = new SceneRenderer(device, art, keys, rawTextures, text, blocks);
        var batch = new SpriteBatch(device);
        var presenter = new FramePresenter(device, batch, renderer, rawTextures, art, window, input, log, GlFlush.Find());
        var ahead = new AheadPasses(art, new ArtPrefetcher(art, keys, glyphs), glyphs, rawTextures, batch);
        window.LayoutChanged += () => FollowLayout(window, screen, presenter, art, workers, blocks);
        window.UpdateLayout();
        screen.Use(device, presenter.DrawCanvas, NightSkyBars.Night, stripes, () => presenter.SceneOnWindow);

        FirstFrameWarmUp.WhileBuilding(building, device, batch, text, window.Layout.Scale);
        var scene = building.GetAwaiter().GetResult();
        // The host drives this one house: its singletons are the ones read between frames too.
        SceneContext.Drive(scene);
        scene.Wake.Listen(wait.Wake);
        presenter.Show(scene);
        presenter.DrawUnseen(art);
        SoundLoader.Start(scene, mainThread.Post, log);
        FirstFrameWarmUp.FirstSaveInBackground(scene);
        input.StartController(scene, log);
        if (!input.HasMouse)
        {
            log.Log("input: SDL's event stream is out of reach; the mouse cannot be used");
        }

        log.Log($"host: window {window.Layout.WindowWidth}x{window.Layout.WindowHeight}, canvas {window.Layout.Viewport.Width}x{window.Layout.Viewport.Height}, "
            + $"art {(blocks ? "in blocks" : "in RGBA")}, "
            + $"data in {paths.DataDirectory}, scene ready at {LaunchClock.MillisecondsSinceStart():F0} ms");
        var parts = new HostParts(scene, wait, mainThread, workers, art, presenter, ahead, new SilentAudioOutput(scene.Services.Audio), memory);
        OpenSoundDevice(parts, log);
        return parts;
    }

    // Opening the sound device takes 5-7 ms the title does not need: it is silent, and the sounds
    // are still being made (see SoundLoader). The device is opened on the pool and taken up between
    // two passes; until then the voices advance in silence.
    private static void OpenSoundDevice(HostParts parts, ILog log)
    {
        var engine = parts.Scene.Services.Audio;
        _ = Task.Run(() =>
        {
            var device = new FallbackAudioOutput(AudioOutputs.Open(engine, log), engine, log);
            parts.MainThread.Post(() =>
            {
                parts.TakeUp(device);
                log.Log($"audio: {device.Description}");
            });
        });
    }

    // The canvas moved or changed size: the screen's size for read-backs, the art's budget, a redraw.
    private static void FollowLayout(WindowController window, DesktopScreen screen, FramePresenter presenter, ArtStore art, ArtWorkers workers, bool blocks)
    {
        var canvas = window.Layout.Viewport;
        screen.Resize(canvas.Width, canvas.Height);
        presenter.RedrawWindow();
        art.BudgetBytes = ArtBudget.ForCanvas(canvas.Width, canvas.Height, blocks);
        workers.WaitingLimitBytes = ArtBudget.WaitingForCanvas(canvas.Width, canvas.Height);
    }
}

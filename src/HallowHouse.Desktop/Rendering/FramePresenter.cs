using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Input;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Native;
using HallowHouse.Desktop.Startup;
using HallowHouse.Desktop.Windowing;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.Controls;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// What goes on the window and when: the scene's visuals collected once a pass, a frame drawn only
/// when it would show something new (<see cref="FrameDecision"/>), then the sky in the letterbox
/// bars, the scene, the overlays, and a frame presented or held. Also draws the scene again for a
/// read-back (<see cref="DrawCanvas"/>, used by <see cref="DesktopScreen"/>).
/// </summary>
public sealed class FramePresenter : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly SceneRenderer renderer;
    private readonly RawTextureCache rawTextures;
    private readonly WindowController window;
    private readonly ILog log;
    private readonly GlFlush? flush;
    private readonly NightSkyBars sky;
    private readonly WindowOverlay overlay;
    private readonly FrameDecision decision = new();
    private readonly ShownLook shown = new();
    private readonly Func<bool> takeWindowChanged;
    private readonly Func<bool> lookDiffers;
    private readonly Func<bool> pictureOnItsWay;
    private GameScene? scene;
    private List<VisualItem> visuals = [];
    private bool texturesMade;

    // An album picture's blocks went up between passes, not in a frame's draw: nothing to hold for.
    private bool rawTexturesMade;
    private bool launchLogDue;
    private bool warmUpDue;

    public FramePresenter(GraphicsDevice device, SpriteBatch batch, SceneRenderer renderer, RawTextureCache rawTextures, ArtStore art, WindowController window, InputPump input, ILog log, GlFlush? flush = null)
    {
        this.flush = flush;
        this.device = device;
        this.batch = batch;
        this.renderer = renderer;
        this.rawTextures = rawTextures;
        this.window = window;
        this.log = log;
        sky = new NightSkyBars(device, art);
        overlay = new WindowOverlay(device);
        takeWindowChanged = input.TakeWindowChanged;
        lookDiffers = () => shown.Differs(visuals);
        pictureOnItsWay = PictureOnItsWay;
    }

    /// <inheritdoc cref="FrameDecision.TitleWhole"/>
    public bool TitleWhole => decision.TitleWhole;

    /// <inheritdoc cref="FrameDecision.ScreenComplete"/>
    public bool ScreenComplete => decision.ScreenComplete;

    /// <inheritdoc cref="FrameDecision.AheadAllowed"/>
    public bool AheadAllowed => decision.AheadAllowed;

    /// <summary>
    /// Where the frame drawn in this pass holds the canvas and nothing over it, in window pixels, for
    /// a read-back at the frame's end; null when no frame was drawn in this pass, or one hid the scene
    /// or drew over it.
    /// </summary>
    public PixelRect? SceneOnWindow { get; private set; }

    /// <summary>The scene drawn, from its first frame on.</summary>
    public void Show(GameScene shownScene) => scene = shownScene;

    /// <inheritdoc cref="FrameDecision.RedrawWindow"/>
    public void RedrawWindow() => decision.RedrawWindow();

    /// <inheritdoc cref="FrameDecision.PauseBeforePass"/>
    public TimeSpan PauseBeforePass(TimeSpan now) => decision.PauseBeforePass(now);

    public void BeginPass(TimeSpan now) => decision.BeginPass(now);

    /// <summary>Collects what the scene shows now, after the pass's uploads (<paramref name="madeTextures"/>: some were made).</summary>
    public void Collect(GameScene current, bool madeTextures)
    {
        visuals = current.CollectVisuals();
        SceneOnWindow = null;
        texturesMade = madeTextures;
        rawTexturesMade = rawTextures.TakeMade();
    }

    /// <summary>True when a frame would show something the screen does not, and would not only be held again.</summary>
    public bool FrameWanted(bool windowActive, TimeSpan now)
    {
        var pp = device.PresentationParameters;
        return !decision.WaitsHeld(pictureOnItsWay, (pp.BackBufferWidth, pp.BackBufferHeight), now)
            && decision.Wanted(InputPump.ShowingTapAreas(windowActive), texturesMade || rawTexturesMade, sky.Pending, takeWindowChanged, lookDiffers);
    }

    // An album picture shown is still being compressed for its upload.
    private bool PictureOnItsWay()
    {
        foreach (var item in visuals)
        {
            if (item.Graphic is RawImage { Texture: { } picture } && rawTextures.IsPending(picture))
            {
                return true;
            }
        }

        return false;
    }

    public void Draw(bool windowActive)
    {
        var layout = window.Layout;
        sky.Draw(batch, layout);
        renderer.Draw(batch, visuals, layout.Scale, layout.Viewport);
        var sceneAlone = true;
        if (decision.HidesScene(renderer.LastFrameComplete))
        {
            device.Clear(NightSkyBars.Night);
            sceneAlone = false;
        }

        if (InputPump.ShowingTapAreas(windowActive))
        {
            overlay.DrawOutlines(batch, TapAreaOutlines.OfCurrentPanel(), layout);
            sceneAlone = false;
        }

        var (ready, total) = renderer.LastFrameSprites;
        if (decision.ShowsProgress(ready, total))
        {
            overlay.DrawProgress(batch, ready / (float)total, layout);
            sceneAlone = false;
        }

        SceneOnWindow = sceneAlone ? layout.Viewport : null;

        rawTextures.EndFrame();
    }

    /// <summary>After the frame's end (the scene's routines may have read it back): the launch's first whole frame is noted.</summary>
    public void NoteDrawn()
    {
        if (decision.NoteDrawn(renderer.LastFrameComplete))
        {
            window.CorrectRestoredPlace();
            launchLogDue = true;
        }
    }

    /// <summary>
    /// True when the frame just drawn goes to the screen. A frame that leaves out a picture not there
    /// yet is not presented while the last whole one can stay up; one that draws a picture from
    /// another size (a zoom's, sharper a moment later) is.
    /// </summary>
    public bool Present(TimeSpan now)
    {
        var pp = device.PresentationParameters;
        var shown = decision.Present(renderer.LastFrameWhole, renderer.LastFrameComplete, texturesMade, (pp.BackBufferWidth, pp.BackBufferHeight), now);
        if (!shown)
        {
            // Drawn now, in the background, rather than by the next upload's wait.
            flush?.Run();
        }

        return shown;
    }

    /// <summary>The frame was presented: its look is what the screen shows.</summary>
    public void NoteShown()
    {
        shown.Note(visuals);
        if (launchLogDue)
        {
            // Once presented, so the figure is when the title reached the screen.
            launchLogDue = false;
            log.Log($"host: first complete frame at {LaunchClock.MillisecondsSinceStart():F0} ms after launch");

            warmUpDue = true;
        }
    }

    /// <summary>
    /// Every way of drawing a picture is compiled once before a view needs it (see
    /// SceneRenderer.WarmUp): on a software GL that is tens of milliseconds the title does not need
    /// (its unseen first draw made what it uses). It runs in the first pass after the title's present
    /// that has nothing to draw: run right after the present, it held back the frames that finish
    /// the title.
    /// </summary>
    public void WarmUpIfDue()
    {
        if (warmUpDue)
        {
            warmUpDue = false;
            renderer.WarmUp(batch);
            rawTextures.WarmUp();
        }
    }

    /// <summary>
    /// The first screen drawn once, unseen, as soon as the house stands: that asks the workers for
    /// its art, which they read from the disk cache while the start goes on, and makes the screen's
    /// glyphs and the code behind the drawing, which the first frame would make.
    /// </summary>
    public void DrawUnseen(ArtStore art)
    {
        if (scene is null)
        {
            return;
        }

        art.BeginFrame();
        DrawCanvas(window.Layout.Viewport);
        device.Clear(NightSkyBars.Night);
    }

    /// <summary>The scene as it is now into a place of the current target, for a read-back.</summary>
    public void DrawCanvas(PixelRect place)
    {
        if (scene is not null)
        {
            renderer.Draw(batch, scene.CollectVisuals(), window.Layout.Scale, place);
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        overlay.Dispose();
    }
}

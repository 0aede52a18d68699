using System.Buffers;
using System.Diagnostics;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Diagnostics;
using HallowHouse.Desktop.Input;
using HallowHouse.Desktop.Inspection;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Loop;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Desktop.Startup;
using HallowHouse.Navigation;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.Controls;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace HallowHouse.Desktop;

public sealed partial class HouseGame
{
    private const string SkyArt = "ui/NightSky";
    private static readonly TimeSpan UploadTimePerFrame = TimeSpan.FromMilliseconds(4);
    private static readonly TimeSpan FirstScreenUploadTime = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan GlyphTimePerFrame = TimeSpan.FromMilliseconds(2);
    private static readonly XnaColor NightSky = new(13, 11, 30);

    /// <summary>How long a frame held back takes at least: a 60 Hz display's frame.</summary>
    private static readonly TimeSpan HeldFramePace = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>The longest plain sleep, where SDL's wait cannot be had: news from other threads is seen this soon.</summary>
    private static readonly TimeSpan PlainSleepSlice = TimeSpan.FromMilliseconds(20);

    /// <summary>How stale the inspector's file may get while nothing moves (a test tool, off for players).</summary>
    private static readonly TimeSpan InspectorInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>A stall (window dragged, machine asleep) longer than the sleep meant, beyond this, does not fast-forward the game.</summary>
    private const double LongestUnplannedStepSeconds = 0.1;

    private readonly ArrayBufferWriter<byte> inspectorBuffer = new();
    private readonly IncompleteFrameHold frameHold = new(IncompleteFrameHold.DefaultLimit);
    private readonly Stopwatch frameClock = Stopwatch.StartNew();
    private readonly ShownLook shown = new();
    private readonly FrameTiming? timing;
    private readonly AheadSchedule ahead = new();
    private EventWait? events;
    private List<VisualItem> visuals = [];
    private TimeSpan frameStarted;
    private TimeSpan plannedSleep;
    private bool lastFrameHeld;
    private bool texturesMade;
    private bool screenComplete;
    private bool tapAreasShown;
    private bool redrawWindow = true;
    private bool skyPending;
    private bool cursorStale;
    private bool launchLogDue;
    private bool rendererWarmed;

    /// <summary>
    /// The loop, once a pass: what arrived (art, sounds, input), the scene's tick and the sound's
    /// feed; then either a frame is drawn and presented (see <see cref="Draw"/>), when it would show
    /// something new, or nothing is drawn and the loop sleeps until the next event or scheduled change.
    /// </summary>
    protected override void Update(GameTime gameTime)
    {
        PaceAfterHeldFrame();
        frameStarted = frameClock.Elapsed;
        timing?.BeginFrame();
        while (mainThread.TryDequeue(out var action))
        {
            action();
        }

        if (input.Pump(scene, window.Layout, RunHostCommand))
        {
            ahead.NoteInput(frameClock.Elapsed);
        }

        FollowMinimised();

        // The sleep meant is game time passing; a stall beyond it is not.
        var dt = (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, plannedSleep.TotalSeconds + LongestUnplannedStepSeconds);
        plannedSleep = TimeSpan.Zero;
        scene.Tick(dt);
        audio.Pump(dt);
        WriteInspector(gameTime);
        base.Update(gameTime);
        timing?.Mark(FramePhase.Update);

        // Until the first screen is complete nothing else is on it to stutter: everything ready goes up.
        texturesMade = art.UploadReady(firstCompleteFrameLogged ? UploadTimePerFrame : FirstScreenUploadTime) > 0;
        timing?.Mark(FramePhase.Uploads);
        visuals = scene.CollectVisuals();
        if (window.Minimised || !FrameWanted())
        {
            SuppressDraw();
            scene.EndFrame();
            RunAhead();
            SleepUntilNextChange();
        }

        input.UpdateCursor(scene, window.Layout, cursorStale);
        cursorStale = false;
    }

    // A frame is drawn when it would show something the screen does not: a change of the scene,
    // art arriving for a view (or the sky around it) still waiting for it, the window exposed or resized, the tap areas
    // shown or hidden, or a frame held back that must be tried again.
    private bool FrameWanted()
    {
        var tapAreas = InputPump.ShowingTapAreas(IsActive);
        var wanted = !firstCompleteFrameLogged
            || lastFrameHeld
            || redrawWindow
            || input.TakeWindowChanged()
            || tapAreas != tapAreasShown
            || (texturesMade && (!screenComplete || skyPending))
            || shown.Differs(visuals);
        tapAreasShown = tapAreas;
        redrawWindow = false;
        return wanted;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!contentLoaded)
        {
            return;
        }

        art.BeginFrame();
        DrawWindow();
        renderer.Draw(batch, visuals, window.Layout.Scale, window.Layout.Viewport);
        if (!firstCompleteFrameLogged && !renderer.LastFrameComplete)
        {
            // Until the title is whole the window shows the night and how much of it is ready,
            // never the rooms and the tool bar that lie under the title while its art is on its way.
            GraphicsDevice.Clear(NightSky);
        }

        DrawOverlays();
        rawTextures.EndFrame();
        timing?.Mark(FramePhase.Draw);
        base.Draw(gameTime);
        scene.EndFrame();
        timing?.Mark(FramePhase.Ahead);
        if (!firstCompleteFrameLogged && renderer.LastFrameComplete)
        {
            firstCompleteFrameLogged = true;
            launchLogDue = true;
            window.CorrectRestoredPlace();
        }
    }

    // Timed after the present, as the bare window's frames are: the swap is part of a frame's cost.
    // A frame that leaves out a picture not there yet is not presented while the last whole one can
    // stay up; one that draws a picture from another size (a zoom's, sharper a moment later) is.
    protected override void EndDraw()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var shownNow = !contentLoaded || !firstCompleteFrameLogged
            || frameHold.Show(renderer.LastFrameWhole, texturesMade, (pp.BackBufferWidth, pp.BackBufferHeight), frameClock.Elapsed);
        if (shownNow)
        {
            base.EndDraw();
            if (launchLogDue)
            {
                // Once presented, so the figure is when the title reached the screen.
                launchLogDue = false;
                log.Log($"host: first complete frame at {LaunchClock.MillisecondsSinceStart():F0} ms after launch");
            }

            shown.Note(visuals);
            ahead.NoteViewChanged();
            cursorStale = true;
        }

        lastFrameHeld = !shownNow;
        // While a frame is held the screen still shows the view before: not the tree's view, whole.
        screenComplete = shownNow && renderer.LastFrameComplete;
        timing?.EndFrame(ShownView.Name(scene), art.AskedLate, held: !shownNow);
    }

    // What is on screen comes first: nothing is prepared ahead while the view still waits for its
    // art, nor before the launch's first complete frame, nor in the moments after a tap.
    private void RunAhead()
    {
        var now = frameClock.Elapsed;
        if (!screenComplete || !firstCompleteFrameLogged || !ahead.IsDue(now))
        {
            return;
        }

        WarmUpRenderer();
        var asked = prefetcher.Run(scene, window.Layout.Scale);
        glyphs.Run(batch, GlyphTimePerFrame);
        var uploaded = PrepareRawTextures();
        ahead.NotePass(now, asked || uploaded || art.Pending > 0 || glyphs.Waiting > 0);
    }

    // Every way of drawing a picture is compiled once before a view needs it (see SceneRenderer.WarmUp):
    // 90 ms on a software GL, which the title does not need (its unseen first draw makes what it
    // uses). It waits for the first pass ahead, after the title has shown, long before a close-up.
    private void WarmUpRenderer()
    {
        if (!rendererWarmed)
        {
            renderer.WarmUp(batch);
            rendererWarmed = true;
        }
    }

    // The album's pictures go up before the album opens (four of them made its first frame
    // 37-49 ms at 1080x1920), one a pass, as each costs a few milliseconds on a software GL.
    private bool PrepareRawTextures()
    {
        foreach (var raw in scene.AllComponents().OfType<RawImage>())
        {
            if (raw.Texture is { } texture && rawTextures.Prepare(texture))
            {
                return true;
            }
        }

        return false;
    }

    // Until the next event (input, art, news from another thread), the scene's next timed change or
    // the next pass ahead; fed sound in the meantime. A scene that moves every frame does not sleep.
    private void SleepUntilNextChange()
    {
        var now = frameClock.Elapsed;
        var wait = scene.SecondsToNextChange() is { } seconds ? TimeSpan.FromSeconds(seconds) : TimeSpan.MaxValue;
        if (screenComplete && ahead.NextDue is { } due)
        {
            wait = Min(wait, due - now);
        }

        if (inspector is not null)
        {
            wait = Min(wait, InspectorInterval);
        }

        if (wait <= TimeSpan.Zero)
        {
            return;
        }

        // The sound device pulls its own sound, so nothing here needs waking for it. SDL's wait ends
        // on any event and on a wake from another thread; a plain sleep has no such end, so it goes
        // in short slices that see news from the other threads soon.
        var deadline = wait == TimeSpan.MaxValue ? TimeSpan.MaxValue : now + wait;
        while (true)
        {
            var left = deadline - frameClock.Elapsed;
            if (left <= TimeSpan.Zero || Wait(events is null ? Min(left, PlainSleepSlice) : left))
            {
                break;
            }
        }

        plannedSleep = wait == TimeSpan.MaxValue ? frameClock.Elapsed - now : wait;
    }

    // True when an event came; without SDL's wait, a plain sleep of the slice.
    private bool Wait(TimeSpan slice)
    {
        if (events is not null)
        {
            return events.Until(slice);
        }

        Thread.Sleep(slice);
        return false;
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    // A frame not presented does not wait for the display: without a pause the loop would spin,
    // and the cache, which ages pictures by frames, would age them many times too fast. The pause
    // ends early when the awaited art arrives, so the view shows as soon as it is whole.
    private void PaceAfterHeldFrame()
    {
        if (!lastFrameHeld)
        {
            return;
        }

        var wait = HeldFramePace - (frameClock.Elapsed - frameStarted);
        if (wait > TimeSpan.Zero)
        {
            Wait(wait);
        }
    }

    private void WriteInspector(GameTime gameTime)
    {
        if (inspector is null || !inspector.Due(gameTime.TotalGameTime.TotalSeconds))
        {
            return;
        }

        // A test tool, off for players: its time is kept out of the frame figures.
        var started = Stopwatch.GetTimestamp();
        var position = Window.Position;
        inspectorBuffer.ResetWrittenCount();
        SceneInspector.Write(inspectorBuffer, scene, window.Layout, (position.X, position.Y), screenComplete);
        inspector.Offer(inspectorBuffer.WrittenSpan, gameTime.TotalGameTime.TotalSeconds);
        timing?.Exclude(Stopwatch.GetElapsedTime(started));
    }

    private void DrawOverlays()
    {
        if (InputPump.ShowingTapAreas(IsActive))
        {
            overlay.DrawOutlines(batch, TapAreaOutlines.OfCurrentPanel(), window.Layout);
        }

        // Until the first frame with all its art, a bar tells how much of it is ready.
        var (ready, total) = renderer.LastFrameSprites;
        if (!firstCompleteFrameLogged && total > 0 && ready < total)
        {
            overlay.DrawProgress(batch, ready / (float)total, window.Layout);
        }
    }

    // The scene as it is now into a place of the current target, for a read-back.
    private void DrawCanvas(PixelRect place) => renderer.Draw(batch, scene.CollectVisuals(), window.Layout.Scale, place);

    // The night sky fills the window (cropped, never stretched) around the canvas; the canvas
    // itself is plain night, and the scene is drawn over it.
    private void DrawWindow()
    {
        GraphicsDevice.Clear(NightSky);
        skyPending = false;
        var bars = window.Layout.Bars().ToList();
        if (bars.Count == 0)
        {
            return;
        }

        var cover = Math.Max(window.Layout.WindowWidth / 1080f, window.Layout.WindowHeight / 1920f);
        var sky = art.Get(ArtStore.KeyFor(SkyArt, 1080 * cover, 1920 * cover), out var exact);
        skyPending = !exact && !art.IsMissing(SkyArt);
        if (sky is null)
        {
            return;
        }

        var width = (int)MathF.Round(1080 * cover);
        var height = (int)MathF.Round(1920 * cover);
        var whole = new PixelRect((window.Layout.WindowWidth - width) / 2, (window.Layout.WindowHeight - height) / 2, width, height);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var bar in bars)
        {
            DrawPart(sky, whole, bar.Intersect(whole));
        }

        batch.End();
    }

    // The part of a picture drawn over `whole` that falls on `part`.
    private void DrawPart(Texture2D picture, PixelRect whole, PixelRect part)
    {
        if (part.IsEmpty)
        {
            return;
        }

        var sx = picture.Width / (float)whole.Width;
        var sy = picture.Height / (float)whole.Height;
        var source = new Rectangle((int)((part.X - whole.X) * sx), (int)((part.Y - whole.Y) * sy), (int)MathF.Ceiling(part.Width * sx), (int)MathF.Ceiling(part.Height * sy));
        batch.Draw(picture, new Rectangle(part.X, part.Y, part.Width, part.Height), source, XnaColor.White);
    }
}

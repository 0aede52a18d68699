using System.Buffers;
using System.Diagnostics;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Diagnostics;
using HallowHouse.Desktop.Inspection;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Desktop.Startup;
using HallowHouse.Platform.Input;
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
    /// <summary>
    /// Frames after a tap or a key in which nothing is prepared ahead. They show what the tap opened,
    /// and art made ready there (a texture made costs 3-5 ms on a software GL at 1080x1920) made
    /// them the slowest frames of a move; what the new view needs itself is still made at once.
    /// </summary>
    private const int QuietFramesAfterInput = 12;

    /// <summary>How long a frame held back takes at least: a 60 Hz display's frame.</summary>
    private static readonly TimeSpan HeldFramePace = TimeSpan.FromSeconds(1 / 60.0);

    private readonly ArrayBufferWriter<byte> inspectorBuffer = new();
    private readonly IncompleteFrameHold frameHold = new(IncompleteFrameHold.DefaultLimit);
    private readonly Stopwatch frameClock = Stopwatch.StartNew();
    private int framesSinceInput = QuietFramesAfterInput;
    private TimeSpan frameStarted;
    private bool lastFrameHeld;
    private bool texturesMade;
    private bool screenComplete;

    protected override void Update(GameTime gameTime)
    {
        PaceAfterHeldFrame();
        frameStarted = frameClock.Elapsed;
        timing?.BeginFrame();
        framesSinceInput++;
        while (mainThread.TryDequeue(out var action))
        {
            action();
        }

        while (mouse?.TryTake(out var raw) == true)
        {
            NotePointer(raw.X, raw.Y);
            if (raw.Kind != PointerKind.Move)
            {
                NoteInput();
            }

            if (pointer.Map(raw, layout) is { } e)
            {
                scene.Input.Enqueue(e);
            }
        }

        RunKeyCommands();
        FollowMinimised();
        UpdateCursor();

        // A long stall (window dragged, machine asleep) must not fast-forward the game.
        var dt = (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.1);
        scene.Tick(dt);
        audio.Pump(dt);
        if (inspector is not null && inspector.Due(gameTime.TotalGameTime.TotalSeconds))
        {
            // A test tool, off for players: its time is kept out of the frame figures.
            var started = Stopwatch.GetTimestamp();
            var position = Window.Position;
            inspectorBuffer.ResetWrittenCount();
            SceneInspector.Write(inspectorBuffer, scene, layout, (position.X, position.Y), screenComplete);
            inspector.Offer(inspectorBuffer.WrittenSpan, gameTime.TotalGameTime.TotalSeconds);
            timing?.Exclude(Stopwatch.GetElapsedTime(started));
        }

        base.Update(gameTime);
        timing?.Mark(FramePhase.Update);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!contentLoaded)
        {
            return;
        }

        art.BeginFrame();
        // Until the first screen is complete nothing else is on it to stutter: everything ready goes up.
        texturesMade = art.UploadReady(firstCompleteFrameLogged ? UploadTimePerFrame : FirstScreenUploadTime) > 0;
        timing?.Mark(FramePhase.Uploads);
        DrawWindow();
        DrawCanvas(layout.Viewport);
        DrawOverlays();
        rawTextures.EndFrame();
        timing?.Mark(FramePhase.Draw);
        // What is on screen comes first: nothing is prepared ahead while the view still waits for its
        // art, nor on the launch's first complete frame, which shows as soon as it can, nor in the
        // frames right after a tap.
        if (renderer.LastFrameComplete && firstCompleteFrameLogged && framesSinceInput >= QuietFramesAfterInput)
        {
            prefetcher.Run(scene, layout.Scale);
            glyphs.Run(batch, GlyphTimePerFrame);
        }

        base.Draw(gameTime);
        scene.EndFrame();
        timing?.Mark(FramePhase.Ahead);
        if (!firstCompleteFrameLogged && renderer.LastFrameComplete)
        {
            firstCompleteFrameLogged = true;
            log.Log($"host: first complete frame at {LaunchClock.MillisecondsSinceStart():F0} ms after launch");
        }
    }

    // Timed after the present, as the bare window's frames are: the swap is part of a frame's cost.
    // A frame that leaves out a picture not there yet is not presented while the last whole one can
    // stay up; one that draws a picture from another size (a zoom's, sharper a moment later) is.
    protected override void EndDraw()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var shown = !contentLoaded || !firstCompleteFrameLogged
            || frameHold.Show(renderer.LastFrameWhole, texturesMade, (pp.BackBufferWidth, pp.BackBufferHeight), frameClock.Elapsed);
        if (shown)
        {
            base.EndDraw();
        }

        lastFrameHeld = !shown;
        // While a frame is held the screen still shows the view before: not the tree's view, whole.
        screenComplete = shown && renderer.LastFrameComplete;
        timing?.EndFrame(ViewName(), art.AskedLate, held: !shown);
    }

    // A frame not presented does not wait for the display: without a pause the loop would spin,
    // and the cache, which ages pictures by frames, would age them many times too fast.
    private void PaceAfterHeldFrame()
    {
        if (!lastFrameHeld)
        {
            return;
        }

        var wait = HeldFramePace - (frameClock.Elapsed - frameStarted);
        if (wait > TimeSpan.Zero)
        {
            Thread.Sleep(wait);
        }
    }

    // The first pass ahead after the quiet frames comes at once, not at its usual interval.
    private void NoteInput()
    {
        framesSinceInput = 0;
        prefetcher.Restart();
    }

    private void DrawOverlays()
    {
        if (ShowingTapAreas)
        {
            overlay.DrawOutlines(batch, TapAreaOutlines.OfCurrentPanel(), layout);
        }

        // Until the first frame with all its art, a bar tells how much of it is ready.
        var (ready, total) = renderer.LastFrameSprites;
        if (!firstCompleteFrameLogged && total > 0 && ready < total)
        {
            overlay.DrawProgress(batch, ready / (float)total, layout);
        }
    }

    // The scene straight into its place in the window: one pass over the canvas, not two.
    private void DrawCanvas(PixelRect place) => renderer.Draw(batch, scene.CollectVisuals(), layout.Scale, place);

    // The night sky fills the window (cropped, never stretched) around the canvas; the canvas
    // itself is plain night, and the scene is drawn over it.
    private void DrawWindow()
    {
        GraphicsDevice.Clear(NightSky);
        var bars = layout.Bars().ToList();
        if (bars.Count == 0)
        {
            return;
        }

        var cover = Math.Max(layout.WindowWidth / 1080f, layout.WindowHeight / 1920f);
        if (art.Get(ArtStore.KeyFor(SkyArt, 1080 * cover, 1920 * cover), out _) is not { } sky)
        {
            return;
        }

        var width = (int)MathF.Round(1080 * cover);
        var height = (int)MathF.Round(1920 * cover);
        var whole = new PixelRect((layout.WindowWidth - width) / 2, (layout.WindowHeight - height) / 2, width, height);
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

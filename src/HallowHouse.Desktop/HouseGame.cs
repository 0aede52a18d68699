using System.Diagnostics;
using HallowHouse.Desktop.Diagnostics;
using HallowHouse.Desktop.Input;
using HallowHouse.Desktop.Inspection;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Desktop.Startup;
using HallowHouse.Desktop.Windowing;
using HallowHouse.Navigation;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop;

/// <summary>
/// The desktop host's frame loop: a resizable portrait window showing the game's canvas letterboxed
/// over the night sky. Each pass: what arrived from other threads, input, the scene's tick, sound,
/// uploads; then a frame drawn and presented when it would show something new, or else a sleep until
/// the next event or scheduled change. What the loop runs on is made in <see cref="HouseStartup"/>.
/// </summary>
public sealed class HouseGame : Game
{
    private static readonly TimeSpan UploadTimePerFrame = TimeSpan.FromMilliseconds(4);
    private static readonly TimeSpan FirstScreenUploadTime = TimeSpan.FromMilliseconds(50);

    /// <summary>A stall (window dragged, machine asleep) longer than the sleep meant, beyond this, does not fast-forward the game.</summary>
    private const double LongestUnplannedStepSeconds = 0.1;

    private readonly HostPaths paths;
    private readonly ILog log;
    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopScreen screen;
    private readonly WindowController window;
    private readonly InputPump input;
    private readonly InspectorWriter? inspector;
    private readonly FrameTiming? timing;
    private readonly Task<GameScene> building;
    private readonly Stopwatch frameClock = Stopwatch.StartNew();
    private HostParts? parts;
    private AudioMixerGroup? musicGroup;
    private TimeSpan plannedSleep;
    private bool cursorStale;

    /// <param name="screen">The screen the house being built was given.</param>
    /// <param name="building">The house, being built while the window opens (<see cref="HouseStartup.BuildHouse"/>).</param>
    public HouseGame(HostOptions options, HostPaths paths, ILog log, DesktopScreen screen, Task<GameScene> building)
    {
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
        input = new InputPump(Window);
        timing = options.FrameTimingFile is { } timingFile ? new FrameTiming(timingFile) : null;
        inspector = options.InspectFile is { } file ? new InspectorWriter(new InspectorFile(file), timing) : null;
    }

    protected override void LoadContent() => parts = HouseStartup.Load(GraphicsDevice, building, screen, window, input, paths, log);

    protected override void Update(GameTime gameTime)
    {
        var host = parts!;
        var scene = host.Scene;
        var presenter = host.Presenter;
        if (presenter.PauseBeforePass(frameClock.Elapsed) is var pause && pause > TimeSpan.Zero)
        {
            host.Wait.For(pause);
        }

        presenter.BeginPass(frameClock.Elapsed);
        timing?.BeginFrame();
        host.MainThread.RunWaiting();
        if (input.Pump(scene, window.Layout, RunHostCommand))
        {
            host.Ahead.NoteInput(frameClock.Elapsed);
        }

        FollowMinimised(scene);

        // The sleep meant is game time passing; a stall beyond it is not.
        var dt = (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, plannedSleep.TotalSeconds + LongestUnplannedStepSeconds);
        plannedSleep = TimeSpan.Zero;
        scene.Tick(dt);
        host.Audio.Pump(dt);
        inspector?.WriteIfDue(scene, window.Layout, Window, presenter.ScreenComplete, presenter.TitleWhole, gameTime.TotalGameTime.TotalSeconds);
        base.Update(gameTime);
        timing?.Mark(FramePhase.Update);

        // Until the first screen is complete nothing else is on it to stutter: everything ready goes up.
        var texturesMade = host.Art.UploadReady(presenter.TitleWhole ? UploadTimePerFrame : FirstScreenUploadTime) > 0;
        timing?.Mark(FramePhase.Uploads);
        presenter.Collect(scene, texturesMade);
        if (window.Minimised || !presenter.FrameWanted(IsActive, frameClock.Elapsed))
        {
            SuppressDraw();
            presenter.WarmUpIfDue();
            scene.EndFrame();
            host.Ahead.Run(scene, window.Layout.Scale, frameClock.Elapsed, presenter.AheadAllowed);
            host.Memory.RunIfAsked();
            SleepUntilNextChange(host);
        }

        input.UpdateCursor(scene, window.Layout, cursorStale);
        cursorStale = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (parts is not { } host)
        {
            return;
        }

        host.Art.BeginFrame();
        host.Presenter.Draw(IsActive);
        timing?.Mark(FramePhase.Draw);
        base.Draw(gameTime);
        host.Scene.EndFrame();
        timing?.Mark(FramePhase.Ahead);
        host.Presenter.NoteDrawn();
    }

    // Timed after the present, as the bare window's frames are: the swap is part of a frame's cost.
    protected override void EndDraw()
    {
        if (parts is not { } host)
        {
            base.EndDraw();
            return;
        }

        var shown = host.Presenter.Present(frameClock.Elapsed);
        if (shown)
        {
            base.EndDraw();
            host.Presenter.NoteShown();
            host.Ahead.NoteViewChanged();
            cursorStale = true;
        }

        timing?.EndFrame(ShownView.Name(host.Scene), host.Art.AskedLate, held: !shown);
    }

    // Until the next event (input, art, news from another thread), the scene's next timed change or
    // the next pass ahead. The sound device pulls its own sound, so nothing here needs waking for it.
    // A scene that moves every frame does not sleep.
    private void SleepUntilNextChange(HostParts host)
    {
        var now = frameClock.Elapsed;
        var wait = host.Scene.SecondsToNextChange() is { } seconds ? TimeSpan.FromSeconds(seconds) : TimeSpan.MaxValue;
        if (host.Presenter.ScreenComplete && host.Ahead.NextDue is { } due && due - now < wait)
        {
            wait = due - now;
        }

        if (inspector is not null && InspectorWriter.Interval < wait)
        {
            wait = InspectorWriter.Interval;
        }

        if (wait <= TimeSpan.Zero)
        {
            return;
        }

        host.Wait.Until(wait == TimeSpan.MaxValue ? TimeSpan.MaxValue : now + wait, frameClock);
        plannedSleep = wait == TimeSpan.MaxValue ? frameClock.Elapsed - now : wait;
    }

    /// <summary>Minimised: the game goes on (timers, sounds, ads) with its music muted and nothing drawn.</summary>
    private void FollowMinimised(GameScene scene)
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

    protected override void UnloadContent()
    {
        timing?.Write();
        parts?.Shutdown();
        input.Dispose();
        parts?.Presenter.Dispose();
        base.UnloadContent();
    }
}

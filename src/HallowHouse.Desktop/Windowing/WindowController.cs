using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Startup;
using HallowHouse.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Windowing;

/// <summary>
/// The window as a desktop game's: its size and place (the command line's, else the remembered
/// ones), resizing, full screen and back, minimised or not, and the state remembered at exit.
/// The canvas is letterboxed in it; <see cref="LayoutChanged"/> tells when that moved.
/// </summary>
public sealed class WindowController
{
    private readonly GraphicsDeviceManager graphics;
    private readonly GameWindow window;
    private readonly HostOptions options;
    private readonly HostPaths paths;
    private readonly ILog log;
    private readonly SdlWindowFlags? flags = SdlWindowFlags.TryOpen();
    private X11Window? x11;
    private WindowState windowedPlace = new(0, 0, 540, 960, false);
    private bool resizing;
    private Point? restoredPlace;
    private long leftFullScreenAt;

    /// <summary>How long after leaving full screen the window manager is given to frame the window again.</summary>
    private static readonly TimeSpan FullScreenSettling = TimeSpan.FromSeconds(1);

    public WindowController(GraphicsDeviceManager graphics, GameWindow window, HostOptions options, HostPaths paths, ILog log)
    {
        this.graphics = graphics;
        this.window = window;
        this.options = options;
        this.paths = paths;
        this.log = log;
        window.Title = "Hallow House";
        window.AllowUserResizing = true;
        ChooseSize();
    }

    public Letterbox Layout { get; private set; } = Letterbox.Fit(540, 960);

    public bool Minimised { get; private set; }

    public bool FullScreen => graphics.IsFullScreen;

    /// <summary>Raised after the window's size (and so the canvas's place) changed.</summary>
    public event Action? LayoutChanged;

    /// <summary>Reads the back buffer's size into the layout; call once the device is up.</summary>
    public void UpdateLayout()
    {
        var pp = graphics.GraphicsDevice.PresentationParameters;
        Layout = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        LayoutChanged?.Invoke();
    }

    /// <summary>Once a pass: whether the window is minimised, and its windowed place while it is not.</summary>
    public void Follow()
    {
        Minimised = flags?.IsMinimised(window.Handle) == true;
        if (Minimised)
        {
            return;
        }

        if (BackFromFullScreen())
        {
            // The window manager frames the window again in its own time; until it settles, the
            // place it reports is not the one to remember.
            return;
        }

        NoteWindowedPlace();
    }

    public void ToggleFullScreen()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        resizing = true;
        if (graphics.IsFullScreen)
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedPlace.Width;
            graphics.PreferredBackBufferHeight = windowedPlace.Height;
            graphics.ApplyChanges();
            window.Position = new Point(windowedPlace.X, windowedPlace.Y);
            PlaceWithoutWindowManager(new PixelRect(windowedPlace.X, windowedPlace.Y, windowedPlace.Width, windowedPlace.Height));
            leftFullScreenAt = System.Diagnostics.Stopwatch.GetTimestamp();
        }
        else
        {
            NoteWindowedPlace();
            graphics.HardwareModeSwitch = false;
            graphics.IsFullScreen = true;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
            graphics.ApplyChanges();
            PlaceWithoutWindowManager(new PixelRect(0, 0, display.Width, display.Height));
        }

        resizing = false;
        UpdateLayout();
    }

    /// <summary>
    /// The remembered place is the client area's, as SDL reads it. Asked for before a window manager
    /// has framed the window, SDL cannot allow for the frame, and the manager puts the frame where the
    /// client area was meant to be: the window came back lower (by the title bar) and further right
    /// (by the border) on every launch. Once the window is shown and framed, the place is asked for again.
    /// </summary>
    public void CorrectRestoredPlace()
    {
        if (restoredPlace is not { } wanted || graphics.IsFullScreen)
        {
            return;
        }

        restoredPlace = null;
        var actual = window.Position;
        if (actual != wanted)
        {
            log.Log($"window: placed at {actual.X},{actual.Y} instead of {wanted.X},{wanted.Y}; moved back");
            window.Position = wanted;
        }
    }

    // Leaving full screen, the place is asked for while the window manager has the window unframed,
    // and it may frame it again where the client area was meant to be, as at a launch: for a short
    // while after, the window is moved back whenever it is found elsewhere.
    private bool BackFromFullScreen()
    {
        if (leftFullScreenAt == 0 || graphics.IsFullScreen)
        {
            return false;
        }

        if (System.Diagnostics.Stopwatch.GetElapsedTime(leftFullScreenAt) > FullScreenSettling)
        {
            leftFullScreenAt = 0;
            return false;
        }

        var wanted = new Point(windowedPlace.X, windowedPlace.Y);
        if (window.Position != wanted)
        {
            window.Position = wanted;
        }

        return true;
    }

    /// <summary>Remembers the windowed place and the full-screen state for the next start.</summary>
    public void Remember() => WindowStateFile.Write(paths.SettingsFile, windowedPlace with { FullScreen = graphics.IsFullScreen }, log);

    private void ChooseSize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var remembered = options.WindowSize is null && !options.FullScreen ? WindowStateFile.Read(paths.SettingsFile, log) : null;
        if (remembered is not null)
        {
            windowedPlace = remembered with { FullScreen = false };
        }

        if (options.FullScreen || remembered?.FullScreen == true)
        {
            graphics.IsFullScreen = true;
            graphics.HardwareModeSwitch = false;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
        }
        else
        {
            var (width, height) = options.WindowSize
                ?? (remembered is { } r ? (Math.Min(r.Width, display.Width), Math.Min(r.Height, display.Height)) : DefaultWindowSize.For(display.Width, display.Height));
            graphics.PreferredBackBufferWidth = width;
            graphics.PreferredBackBufferHeight = height;
        }

        graphics.ApplyChanges();
        if (graphics.IsFullScreen)
        {
            PlaceWithoutWindowManager(new PixelRect(0, 0, display.Width, display.Height));
        }
        else if (remembered is not null
            && remembered.X >= 0 && remembered.Y >= 0 && remembered.X < display.Width - 50 && remembered.Y < display.Height - 50)
        {
            // A place off every screen (a monitor since unplugged) is left to the window manager.
            window.Position = new Point(remembered.X, remembered.Y);
            restoredPlace = window.Position;
        }

        window.ClientSizeChanged += (_, _) => OnResized();
    }

    private void OnResized()
    {
        if (resizing)
        {
            return;
        }

        var bounds = window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        resizing = false;
        UpdateLayout();
    }

    // On a bare X server nobody acts on SDL's full-screen request (or its end): the window is put
    // where a window manager would have put it, so that it shows all the game draws.
    private void PlaceWithoutWindowManager(PixelRect wanted)
    {
        x11 ??= X11Window.TryOpen(window.Handle);
        if (x11 is { Managed: false } bare && bare.Geometry() != wanted)
        {
            bare.Place(wanted);
        }
    }

    private void NoteWindowedPlace()
    {
        if (graphics.IsFullScreen || Minimised)
        {
            return;
        }

        var bounds = window.ClientBounds;
        if (bounds.Width >= WindowState.MinimumSide && bounds.Height >= WindowState.MinimumSide)
        {
            var position = window.Position;
            windowedPlace = new WindowState(position.X, position.Y, bounds.Width, bounds.Height, false);
        }
    }
}

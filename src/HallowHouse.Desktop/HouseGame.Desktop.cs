using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Startup;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace HallowHouse.Desktop;

/// <summary>
/// The window as a desktop game's: the cursor shows what can be tapped, full screen toggles, the
/// window's place is remembered, and a minimised window keeps the game running with its music muted.
/// </summary>
public sealed partial class HouseGame
{
    private readonly SdlWindowFlags? windowFlags = SdlWindowFlags.TryOpen();
    private X11Window? x11Window;
    private AudioMixerGroup? musicGroup;
    private CursorKind cursor = CursorKind.Arrow;
    private (int X, int Y)? pointerAt;
    private bool pointerMoved;
    private bool cursorStale;
    private WindowState windowedPlace = new(0, 0, 540, 960, false);
    private bool minimised;

    /// <summary>The window size and full-screen state to start with: the command line's, else the remembered ones.</summary>
    private WindowState? RememberedWindow() =>
        options.WindowSize is null && !options.FullScreen ? WindowStateFile.Read(paths.SettingsFile, log) : null;

    private void PlaceRememberedWindow(WindowState? remembered, DisplayMode display)
    {
        if (remembered is null || remembered.FullScreen)
        {
            return;
        }

        // A place off every screen (a monitor since unplugged) is left to the window manager.
        if (remembered.X >= 0 && remembered.Y >= 0 && remembered.X < display.Width - 50 && remembered.Y < display.Height - 50)
        {
            Window.Position = new Point(remembered.X, remembered.Y);
            restoredPlace = Window.Position;
        }
    }

    private void NotePointer(int x, int y)
    {
        pointerMoved |= pointerAt != (x, y);
        pointerAt = (x, y);
    }

    /// <summary>The hand over anything a tap would reach; checked when the pointer moves or the screen changes under it.</summary>
    private void UpdateCursor()
    {
        if (pointerAt is not { } at || (!pointerMoved && !cursorStale))
        {
            return;
        }

        pointerMoved = false;
        cursorStale = false;
        var kind = layout.WindowToWorld(at.X, at.Y) is { } world ? PointerCursor.At(scene.Input, world) : CursorKind.Arrow;
        if (kind != cursor)
        {
            cursor = kind;
            Mouse.SetCursor(kind == CursorKind.Hand ? MouseCursor.Hand : MouseCursor.Arrow);
        }
    }

    private void ToggleFullScreen()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        resizing = true;
        if (graphics.IsFullScreen)
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedPlace.Width;
            graphics.PreferredBackBufferHeight = windowedPlace.Height;
            graphics.ApplyChanges();
            Window.Position = new Point(windowedPlace.X, windowedPlace.Y);
            PlaceWithoutWindowManager(new PixelRect(windowedPlace.X, windowedPlace.Y, windowedPlace.Width, windowedPlace.Height));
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

    // On a bare X server nobody acts on SDL's full-screen request (or its end): the window is put
    // where a window manager would have put it, so that it shows all the game draws.
    private void PlaceWithoutWindowManager(PixelRect wanted)
    {
        x11Window ??= X11Window.TryOpen(Window.Handle);
        if (x11Window is { Managed: false } bare && bare.Geometry() != wanted)
        {
            bare.Place(wanted);
        }
    }

    private void NoteWindowedPlace()
    {
        if (graphics.IsFullScreen || minimised)
        {
            return;
        }

        var bounds = Window.ClientBounds;
        if (bounds.Width >= WindowState.MinimumSide && bounds.Height >= WindowState.MinimumSide)
        {
            var position = Window.Position;
            windowedPlace = new WindowState(position.X, position.Y, bounds.Width, bounds.Height, false);
        }
    }

    /// <summary>Minimised: the game goes on (timers, sounds, ads) with its music muted and nothing drawn (see Update).</summary>
    private void FollowMinimised()
    {
        minimised = windowFlags?.IsMinimised(Window.Handle) == true;
        musicGroup ??= scene.Services.Audio.Mixer.FindGroup("BGM");
        musicGroup?.Muted = minimised;
        if (!minimised)
        {
            NoteWindowedPlace();
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        WindowStateFile.Write(paths.SettingsFile, windowedPlace with { FullScreen = graphics.IsFullScreen }, log);
        base.OnExiting(sender, args);
    }
}

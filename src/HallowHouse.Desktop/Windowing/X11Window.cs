using System.Runtime.InteropServices;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Native;

namespace HallowHouse.Desktop.Windowing;

/// <summary>
/// The game's X11 window as the X server has it. Without a window manager (a bare X server, as
/// under Xvfb) nobody acts on SDL's request for full screen: the window kept its size and place
/// while the game drew for the whole screen, so a corner of the picture showed. Then the window is
/// moved and sized here, which a window manager would have done.
/// </summary>
public sealed unsafe class X11Window
{
    private const uint SubsystemX11 = 2;

    private readonly nint display;
    private readonly nuint window;
    private readonly delegate* unmanaged[Cdecl]<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int> getGeometry;
    private readonly delegate* unmanaged[Cdecl]<nint, nuint, int, int, uint, uint, int> moveResize;
    private readonly delegate* unmanaged[Cdecl]<nint, int> flush;
    private readonly bool managed;

    private X11Window(nint display, nuint window, nint x11)
    {
        this.display = display;
        this.window = window;
        getGeometry = (delegate* unmanaged[Cdecl]<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int>)NativeLibrary.GetExport(x11, "XGetGeometry");
        moveResize = (delegate* unmanaged[Cdecl]<nint, nuint, int, int, uint, uint, int>)NativeLibrary.GetExport(x11, "XMoveResizeWindow");
        flush = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        managed = HasWindowManager(x11);
    }

    /// <summary>Null when the window is not an X11 one or Xlib cannot be reached.</summary>
    public static X11Window? TryOpen(nint sdlWindow)
    {
        if (sdlWindow == 0 || !SdlLibrary.TryGetExport("SDL_GetWindowWMInfo", out var wmInfo)
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        // SDL_SysWMinfo: the version asked for (3 bytes), the subsystem (4 bytes at 4), then for
        // X11 the display pointer and the window id, at 8 and 16.
        var info = stackalloc byte[128];
        new Span<byte>(info, 128).Clear();
        info[0] = 2;
        info[1] = 0;
        info[2] = 20;
        if (((delegate* unmanaged[Cdecl]<nint, byte*, int>)wmInfo)(sdlWindow, info) == 0 || *(uint*)(info + 4) != SubsystemX11)
        {
            return null;
        }

        try
        {
            return new X11Window(*(nint*)(info + 8), *(nuint*)(info + 16), x11);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>False on a bare X server, where nobody places windows but the program itself.</summary>
    public bool Managed => managed;

    /// <summary>The window's place and size as the X server has them.</summary>
    public PixelRect Geometry()
    {
        nuint root;
        int x, y;
        uint width, height, border, depth;
        return getGeometry(display, window, &root, &x, &y, &width, &height, &border, &depth) == 0
            ? default
            : new PixelRect(x, y, (int)width, (int)height);
    }

    public void Place(PixelRect rect)
    {
        moveResize(display, window, rect.X, rect.Y, (uint)rect.Width, (uint)rect.Height);
        flush(display);
    }

    // A window manager that follows the desktop conventions names itself on the root window.
    private bool HasWindowManager(nint x11)
    {
        var internAtom = (delegate* unmanaged[Cdecl]<nint, byte*, int, nuint>)NativeLibrary.GetExport(x11, "XInternAtom");
        var rootOf = (delegate* unmanaged[Cdecl]<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var getProperty = (delegate* unmanaged[Cdecl]<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)NativeLibrary.GetExport(x11, "XGetWindowProperty");
        var free = (delegate* unmanaged[Cdecl]<byte*, int>)NativeLibrary.GetExport(x11, "XFree");
        var name = "_NET_SUPPORTING_WM_CHECK\0"u8;
        nuint atom;
        fixed (byte* n = name)
        {
            atom = internAtom(display, n, 1);
        }

        if (atom == 0)
        {
            return false;
        }

        nuint type, items, after;
        int format;
        byte* value = null;
        var status = getProperty(display, rootOf(display), atom, 0, 1, 0, 0, &type, &format, &items, &after, &value);
        if (value is not null)
        {
            free(value);
        }

        return status == 0 && type != 0;
    }
}

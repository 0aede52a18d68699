using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HallowHouse.Desktop.Native;
using HallowHouse.Platform.Input;

namespace HallowHouse.Desktop.Input;

/// <summary>
/// Every left-button press, release and motion of the mouse as SDL reports it, in order. Polling the
/// button once a frame loses a click whose press and release fall between two frames (a touchpad tap,
/// a scripted click), so the host watches SDL's event stream instead.
/// </summary>
public sealed class SdlMouseEvents : IDisposable
{
    private const uint WindowEvent = 0x200;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private readonly ConcurrentQueue<RawPointer> events = new();
    private GCHandle self;
    private nint removeWatch;
    private int windowChanged;

    private SdlMouseEvents()
    {
    }

    /// <summary>Starts watching; null when SDL's event watch cannot be reached.</summary>
    public static unsafe SdlMouseEvents? TryStart()
    {
        if (!SdlLibrary.TryGetExport("SDL_AddEventWatch", out var add)
            || !SdlLibrary.TryGetExport("SDL_DelEventWatch", out var remove))
        {
            return null;
        }

        var watcher = new SdlMouseEvents { removeWatch = remove };
        watcher.self = GCHandle.Alloc(watcher);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)add)(&Watch, GCHandle.ToIntPtr(watcher.self));
        return watcher;
    }

    public bool TryTake(out RawPointer pointer) => events.TryDequeue(out pointer);

    /// <summary>True once after the window was shown, exposed, resized or refocused: its picture must be drawn again.</summary>
    public bool TakeWindowChanged() => Interlocked.Exchange(ref windowChanged, 0) == 1;

    public unsafe void Dispose()
    {
        if (self.IsAllocated)
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)removeWatch)(&Watch, GCHandle.ToIntPtr(self));
            self.Free();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe int Watch(nint userData, byte* sdlEvent)
    {
        if (GCHandle.FromIntPtr(userData).Target is not SdlMouseEvents watcher)
        {
            return 1;
        }

        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state,
        // clicks, padding (1 byte each), x, y. SDL_MouseMotionEvent: ..., which, state, x, y.
        var type = *(uint*)sdlEvent;
        switch (type)
        {
            case MouseButtonDown or MouseButtonUp when sdlEvent[16] == LeftButton:
                var kind = type == MouseButtonDown ? PointerKind.Down : PointerKind.Up;
                watcher.events.Enqueue(new RawPointer(kind, *(int*)(sdlEvent + 20), *(int*)(sdlEvent + 24)));
                break;
            case WindowEvent:
                Volatile.Write(ref watcher.windowChanged, 1);
                break;
            case MouseMotion:
                watcher.events.Enqueue(new RawPointer(PointerKind.Move, *(int*)(sdlEvent + 20), *(int*)(sdlEvent + 24)));
                break;
        }

        return 1;
    }
}

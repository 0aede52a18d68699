using System.Collections.Concurrent;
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
    private SdlEventWatch? watch;
    private int windowChanged;

    private SdlMouseEvents()
    {
    }

    /// <summary>Starts watching; null when SDL's event watch cannot be reached.</summary>
    public static unsafe SdlMouseEvents? TryStart()
    {
        var watcher = new SdlMouseEvents();
        watcher.watch = SdlEventWatch.TryStart(watcher.Receive);
        return watcher.watch is null ? null : watcher;
    }

    public bool TryTake(out RawPointer pointer) => events.TryDequeue(out pointer);

    /// <summary>True once after the window was shown, exposed, resized or refocused: its picture must be drawn again.</summary>
    public bool TakeWindowChanged() => Interlocked.Exchange(ref windowChanged, 0) == 1;

    public void Dispose() => watch?.Dispose();

    private unsafe void Receive(byte* sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state,
        // clicks, padding (1 byte each), x, y. SDL_MouseMotionEvent: ..., which, state, x, y.
        var type = *(uint*)sdlEvent;
        switch (type)
        {
            case MouseButtonDown or MouseButtonUp when sdlEvent[16] == LeftButton:
                var kind = type == MouseButtonDown ? PointerKind.Down : PointerKind.Up;
                events.Enqueue(new RawPointer(kind, *(int*)(sdlEvent + 20), *(int*)(sdlEvent + 24)));
                break;
            case WindowEvent:
                Volatile.Write(ref windowChanged, 1);
                break;
            case MouseMotion:
                events.Enqueue(new RawPointer(PointerKind.Move, *(int*)(sdlEvent + 20), *(int*)(sdlEvent + 24)));
                break;
        }
    }
}

using HallowHouse.Desktop.Native;

namespace HallowHouse.Desktop.Loop;

/// <summary>
/// Sleeps the main thread until SDL has an event for the window (input, expose, resize) or another
/// thread calls <see cref="Wake"/> (art finished, a sound loaded, news for the scene), or until a
/// time. The event is left in SDL's queue for MonoGame's own loop to handle.
/// </summary>
public sealed unsafe class EventWait
{
    private const uint NoEventType = uint.MaxValue;
    private const int EventBytes = 64;

    private readonly delegate* unmanaged[Cdecl]<nint, int, int> waitTimeout;
    private readonly delegate* unmanaged[Cdecl]<byte*, int> push;
    private readonly uint wakeType;
    private int wakePending;

    private EventWait(nint wait, nint pushEvent, uint type)
    {
        waitTimeout = (delegate* unmanaged[Cdecl]<nint, int, int>)wait;
        push = (delegate* unmanaged[Cdecl]<byte*, int>)pushEvent;
        wakeType = type;
    }

    /// <summary>Null when SDL cannot be reached: the loop then sleeps in short slices instead.</summary>
    public static EventWait? TryOpen()
    {
        if (!SdlLibrary.TryGetExport("SDL_WaitEventTimeout", out var wait)
            || !SdlLibrary.TryGetExport("SDL_PushEvent", out var pushEvent)
            || !SdlLibrary.TryGetExport("SDL_RegisterEvents", out var register))
        {
            return null;
        }

        var type = ((delegate* unmanaged[Cdecl]<int, uint>)register)(1);
        return type == NoEventType ? null : new EventWait(wait, pushEvent, type);
    }

    /// <summary>Ends a wait under way, or the next one, from any thread; many calls before it ends count once.</summary>
    public void Wake()
    {
        if (Interlocked.Exchange(ref wakePending, 1) == 1)
        {
            return;
        }

        var e = stackalloc byte[EventBytes];
        new Span<byte>(e, EventBytes).Clear();
        *(uint*)e = wakeType;
        push(e);
    }

    /// <summary>True when an event or a wake came before the time ran out.</summary>
    public bool Until(TimeSpan timeout)
    {
        if (Interlocked.Exchange(ref wakePending, 0) == 1)
        {
            return true;
        }

        var ms = (int)Math.Clamp(Math.Ceiling(timeout.TotalMilliseconds), 0, int.MaxValue);
        var woken = waitTimeout(0, ms) == 1;
        Interlocked.Exchange(ref wakePending, 0);
        return woken;
    }
}

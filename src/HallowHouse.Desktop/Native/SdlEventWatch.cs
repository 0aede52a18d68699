using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Native;

/// <summary>
/// Hands every event SDL queues to a receiver as it is queued, on the thread that queues it. Events
/// read once a frame lose what begins and ends between two frames; a watch sees each one.
/// </summary>
public sealed class SdlEventWatch : IDisposable
{
    private readonly Receiver receiver;
    private readonly nint removeWatch;
    private GCHandle self;

    private SdlEventWatch(Receiver receiver, nint removeWatch)
    {
        this.receiver = receiver;
        this.removeWatch = removeWatch;
    }

    /// <summary>Called with a pointer to the raw SDL_Event.</summary>
    public unsafe delegate void Receiver(byte* sdlEvent);

    /// <summary>Starts watching; null when SDL's event watch cannot be reached.</summary>
    public static unsafe SdlEventWatch? TryStart(Receiver receiver)
    {
        if (!SdlLibrary.TryGetExport("SDL_AddEventWatch", out var add)
            || !SdlLibrary.TryGetExport("SDL_DelEventWatch", out var remove))
        {
            return null;
        }

        var watch = new SdlEventWatch(receiver, remove);
        watch.self = GCHandle.Alloc(watch);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)add)(&Watch, GCHandle.ToIntPtr(watch.self));
        return watch;
    }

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
        if (GCHandle.FromIntPtr(userData).Target is SdlEventWatch watch)
        {
            watch.receiver(sdlEvent);
        }

        return 1;
    }
}

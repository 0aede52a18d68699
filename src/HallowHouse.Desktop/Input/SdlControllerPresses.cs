using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HallowHouse.Desktop.Native;
using HallowHouse.Platform.Input;

namespace HallowHouse.Desktop.Input;

/// <summary>
/// Every controller button pressed, as SDL reports it. Reading the buttons once a frame misses a
/// press whose release comes before the next frame (a quick tap while a frame is late), so the
/// presses seen meanwhile are kept until the next read.
/// </summary>
public sealed class SdlControllerPresses : IDisposable
{
    private const uint ControllerButtonDown = 0x651;

    // SDL's controller buttons, by number: A, B, X, Y, Back, Guide, Start, the sticks' clicks,
    // the shoulders, then the d-pad's up, down, left and right.
    private static readonly ControllerButtons[] BySdlNumber =
    [
        ControllerButtons.A, ControllerButtons.B, ControllerButtons.X, ControllerButtons.Y,
        ControllerButtons.None, ControllerButtons.None, ControllerButtons.Start,
        ControllerButtons.None, ControllerButtons.None,
        ControllerButtons.LeftShoulder, ControllerButtons.RightShoulder,
        ControllerButtons.DPadUp, ControllerButtons.DPadDown, ControllerButtons.DPadLeft, ControllerButtons.DPadRight,
    ];

    private int pressed;
    private GCHandle self;
    private nint removeWatch;

    private SdlControllerPresses()
    {
    }

    /// <summary>Starts watching; null when SDL's event watch cannot be reached.</summary>
    public static unsafe SdlControllerPresses? TryStart()
    {
        if (!SdlLibrary.TryGetExport("SDL_AddEventWatch", out var add)
            || !SdlLibrary.TryGetExport("SDL_DelEventWatch", out var remove))
        {
            return null;
        }

        var watcher = new SdlControllerPresses { removeWatch = remove };
        watcher.self = GCHandle.Alloc(watcher);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)add)(&Watch, GCHandle.ToIntPtr(watcher.self));
        return watcher;
    }

    /// <summary>The buttons pressed since the last call.</summary>
    public ControllerButtons Take() => (ControllerButtons)Interlocked.Exchange(ref pressed, 0);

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
        // SDL_ControllerButtonEvent: type, timestamp, which (4 bytes each), then the button (1 byte).
        if (*(uint*)sdlEvent == ControllerButtonDown
            && GCHandle.FromIntPtr(userData).Target is SdlControllerPresses watcher
            && sdlEvent[12] < BySdlNumber.Length)
        {
            Interlocked.Or(ref watcher.pressed, (int)BySdlNumber[sdlEvent[12]]);
        }

        return 1;
    }
}

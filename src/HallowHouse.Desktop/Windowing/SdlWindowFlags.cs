using HallowHouse.Desktop.Native;

namespace HallowHouse.Desktop.Windowing;

/// <summary>Asks SDL whether the window is minimised (MonoGame does not say).</summary>
public sealed unsafe class SdlWindowFlags
{
    private const uint Minimized = 0x40;
    private readonly delegate* unmanaged[Cdecl]<nint, uint> getFlags;

    private SdlWindowFlags(nint export) => getFlags = (delegate* unmanaged[Cdecl]<nint, uint>)export;

    /// <summary>Null when SDL's window flags cannot be reached.</summary>
    public static SdlWindowFlags? TryOpen()
    {
        return SdlLibrary.TryGetExport("SDL_GetWindowFlags", out var export) ? new SdlWindowFlags(export) : null;
    }

    public bool IsMinimised(nint window) => window != 0 && (getFlags(window) & Minimized) != 0;
}

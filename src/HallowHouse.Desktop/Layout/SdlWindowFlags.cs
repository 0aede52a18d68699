/*
 * Resolves SDL's window-flags function at run time and keeps its raw address, so a window can be
 * queried only through an instance TryOpen returned.
 */
using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Layout;

/// <summary>Asks SDL whether the window is minimised (MonoGame does not say).</summary>
public sealed unsafe class SdlWindowFlags
{
    private const uint Minimized = 0x40;
    private readonly delegate* unmanaged[Cdecl]<nint, uint> getFlags;

    private SdlWindowFlags(nint export) => getFlags = (delegate* unmanaged[Cdecl]<nint, uint>)export;

    /// <summary>Null when SDL's window flags cannot be reached.</summary>
    public static SdlWindowFlags? TryOpen()
    {
        foreach (var candidate in new[] { Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"), "libSDL2-2.0.so.0" })
        {
            // The library handle is never freed here, because the stored pointer is valid only
            // while SDL stays loaded.
            if (NativeLibrary.TryLoad(candidate, out var sdl) && NativeLibrary.TryGetExport(sdl, "SDL_GetWindowFlags", out var export))
            {
                return new SdlWindowFlags(export);
            }
        }

        return null;
    }

    /// <summary>
    /// A zero handle gives false without calling SDL; flags 0x44 masked with 0x40 leave 0x40, so
    /// true.
    /// </summary>
    public bool IsMinimised(nint window) => window != 0 && (getFlags(window) & Minimized) != 0;
}

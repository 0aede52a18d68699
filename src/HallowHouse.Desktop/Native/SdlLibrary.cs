using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Native;

/// <summary>
/// The SDL library MonoGame has loaded, found by the file name it has on this operating system and
/// processor. Loading a library already loaded hands back the same handle, so exports found here
/// act on MonoGame's own SDL.
/// </summary>
public static class SdlLibrary
{
    /// <summary>The handle of SDL, or null when it cannot be loaded.</summary>
    public static nint? Find()
    {
        foreach (var candidate in Candidates(AppContext.BaseDirectory, RuntimeInformation.RuntimeIdentifier))
        {
            if (NativeLibrary.TryLoad(candidate, out var sdl))
            {
                return sdl;
            }
        }

        return null;
    }

    /// <summary>The export <paramref name="name"/> of SDL, or false when SDL or the export cannot be reached.</summary>
    public static bool TryGetExport(string name, out nint export)
    {
        export = 0;
        return Find() is { } sdl && NativeLibrary.TryGetExport(sdl, name, out export);
    }

    /// <summary>Where SDL may lie: beside the program, in the runtime folder of this platform, or on the search path.</summary>
    public static IEnumerable<string> Candidates(string baseDirectory, string runtimeIdentifier)
    {
        var file = FileName();
        yield return Path.Combine(baseDirectory, file);
        yield return Path.Combine(baseDirectory, "runtimes", runtimeIdentifier, "native", file);
        yield return file;
    }

    private static string FileName() =>
        OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";
}

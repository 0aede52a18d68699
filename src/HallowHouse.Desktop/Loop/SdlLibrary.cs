using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Loop;

/// <summary>The SDL library MonoGame loaded (loading it again by path hands back the same handle).</summary>
public static class SdlLibrary
{
    public static nint? Find()
    {
        var baseDir = AppContext.BaseDirectory;
        string[] candidates =
        [
            Path.Combine(baseDir, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"),
            Path.Combine(baseDir, "libSDL2-2.0.so.0"),
            "libSDL2-2.0.so.0",
        ];
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, out var handle))
            {
                return handle;
            }
        }

        return null;
    }
}

using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Memory;

/// <summary>
/// The C heap under the libraries (Skia, the GL driver, SDL). glibc gives each thread that
/// allocates an arena of its own and keeps freed memory in them: with a few art workers drawing
/// with Skia that held tens of megabytes no one used. Elsewhere than glibc these do nothing.
/// </summary>
public static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int ArenaMaxParameter = -8;
    private const int MapThresholdParameter = -3;

    /// <summary>Lets every thread share at most <paramref name="arenas"/> arenas; call before threads start.</summary>
    public static void LimitArenas(int arenas) => Try(() => MallOpt(ArenaMaxParameter, arenas));

    /// <summary>
    /// Blocks of at least <paramref name="bytes"/> are mapped on their own and given back the moment
    /// they are freed. glibc otherwise raises this line to the largest block freed so far, so after
    /// the first texture let go of, every picture's storage came from the arenas, and what it left
    /// there on its release stayed resident.
    /// </summary>
    public static void MapBlocksFrom(int bytes) => Try(() => MallOpt(MapThresholdParameter, bytes));

    /// <summary>Hands free memory at the top and inside the arenas back to the system. Takes a few milliseconds: call it off the main thread.</summary>
    public static void Trim() => Try(() => MallocTrim(0));

    private static void Try(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Startup;

/// <summary>
/// Ends the process at once. The preferences store has flushed the save to disk when the window
/// closed (the host disposes it then), so nothing is left to do; the native libraries' own exit handlers (OpenAL's above all) would
/// otherwise keep a closed window's process alive for a second and more.
/// </summary>
public static partial class ImmediateExit
{
    public static void Now(int code)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            ExitProcess(code);
        }

        Environment.Exit(code);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitProcess(int code);
}

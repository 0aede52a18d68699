using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Startup;

/// <summary>
/// Ends the process at once. The preferences store has flushed the save to disk when the window
/// closed (the host disposes it then), so nothing is left to do but remove the runtime's diagnostic
/// socket and pipes; the native libraries' own exit handlers (OpenAL's above all) would otherwise keep a closed
/// window's process alive for a second and more.
/// </summary>
public static partial class ImmediateExit
{
    public static void Now(int code)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            RemoveDiagnosticSocket();
            ExitProcess(code);
        }

        Environment.Exit(code);
    }

    // The runtime's diagnostic server and debugger listen on a socket and two pipes in the temporary
    // folder and remove them in their own clean-up, which this exit skips: they go here instead, or
    // they would outlive the run.
    private static void RemoveDiagnosticSocket()
    {
        try
        {
            var pid = Environment.ProcessId;
            var folder = Path.GetTempPath();
            foreach (var file in Directory.EnumerateFiles(folder, $"dotnet-diagnostic-{pid}-*-socket").Concat(Directory.EnumerateFiles(folder, $"clr-debug-pipe-{pid}-*")))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitProcess(int code);
}

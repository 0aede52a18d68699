using System.Diagnostics;

namespace HallowHouse.EndToEnd;

/// <summary>Openbox on a virtual display, as a desktop's window manager frames and places windows; stopped on dispose.</summary>
internal sealed class WindowManager : IDisposable
{
    private readonly Process process;

    private WindowManager(Process process) => this.process = process;

    /// <summary>
    /// Starts openbox and waits until it has taken the display over (wmctrl can name it). One that
    /// gives up at once (the new X server not yet taking clients) is started again.
    /// </summary>
    public static WindowManager Start(IReadOnlyDictionary<string, string> displayEnvironment)
    {
        var said = new System.Text.StringBuilder();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            var manager = new WindowManager(Launch(displayEnvironment, said));
            while (DateTime.UtcNow < deadline && !manager.process.HasExited)
            {
                if (Manages(displayEnvironment))
                {
                    return manager;
                }

                Thread.Sleep(50);
            }

            manager.Dispose();
            Thread.Sleep(200);
        }

        throw new InvalidOperationException($"openbox did not take the display over:\n{said}");
    }

    private static Process Launch(IReadOnlyDictionary<string, string> displayEnvironment, System.Text.StringBuilder said)
    {
        var start = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var (key, value) in displayEnvironment)
        {
            start.Environment[key] = value;
        }

        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) => Note(said, e.Data);
        process.OutputDataReceived += (_, e) => Note(said, e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return process;
    }

    private static bool Manages(IReadOnlyDictionary<string, string> displayEnvironment)
    {
        try
        {
            return Tools.Run("wmctrl", displayEnvironment, "-m").Contains("Openbox", StringComparison.OrdinalIgnoreCase);
        }
        catch (InvalidOperationException)
        {
            // Not managing the display yet.
            return false;
        }
    }

    private static void Note(System.Text.StringBuilder said, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (said)
        {
            said.AppendLine(line);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }

        process.Dispose();
    }
}

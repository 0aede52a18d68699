using System.Diagnostics;

namespace HallowHouse.EndToEnd;

/// <summary>Openbox on a virtual display, as a desktop's window manager frames and places windows; stopped on dispose.</summary>
internal sealed class WindowManager : IDisposable
{
    private readonly Process process;

    private WindowManager(Process process) => this.process = process;

    /// <summary>Starts openbox and waits until it has taken the display over (wmctrl can name it).</summary>
    public static WindowManager Start(IReadOnlyDictionary<string, string> displayEnvironment)
    {
        var start = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var (key, value) in displayEnvironment)
        {
            start.Environment[key] = value;
        }

        var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var manager = new WindowManager(process);
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && !process.HasExited)
        {
            try
            {
                if (Tools.Run("wmctrl", displayEnvironment, "-m").Contains("Openbox", StringComparison.OrdinalIgnoreCase))
                {
                    return manager;
                }
            }
            catch (InvalidOperationException)
            {
                // Not managing the display yet.
            }

            Thread.Sleep(50);
        }

        manager.Dispose();
        throw new InvalidOperationException("openbox did not take the display over");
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

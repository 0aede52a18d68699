using System.Diagnostics;

namespace HallowHouse.EndToEnd;

/// <summary>An Xvfb server of our own on a free display number, stopped on dispose.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, e.g. ":93".</summary>
    public string Name { get; }

    public static VirtualDisplay Start(string screen = "1280x2000x24")
    {
        for (var number = 90 + Random.Shared.Next(100); number < 400; number++)
        {
            if (InUse(number))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", screen, "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(arg);
            }

            var server = Process.Start(start)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    return new VirtualDisplay(server, $":{number}");
                }

                Thread.Sleep(50);
            }

            // Taken meanwhile by someone else, or failed: try the next number.
            Stop(server);
            server.Dispose();
        }

        throw new InvalidOperationException("No free X display number for Xvfb.");
    }

    public void Dispose()
    {
        Stop(server);
        server.Dispose();
    }

    // A lock file names its server's process. One whose process is gone (a server killed without
    // cleaning up) is stale: its lock and socket are removed, so that the socket seen next is the
    // new server's; a number whose leftovers cannot be removed counts as in use.
    private static bool InUse(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        var socket = $"/tmp/.X11-unix/X{number}";
        try
        {
            if (!File.Exists(lockFile))
            {
                return File.Exists(socket);
            }

            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}"))
            {
                return true;
            }

            File.Delete(lockFile);
            File.Delete(socket);
            return File.Exists(lockFile) || File.Exists(socket);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    // SIGTERM, so that the server removes its lock file and socket; a killed one leaves both behind,
    // and enough runs of the tests used up every display number.
    private static void Stop(Process server)
    {
        if (server.HasExited)
        {
            return;
        }

        Terminate(server.Id);
        if (!server.WaitForExit(5000))
        {
            server.Kill();
            server.WaitForExit(5000);
        }
    }

    private static void Terminate(int pid)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", pid.ToString(System.Globalization.CultureInfo.InvariantCulture) }, UseShellExecute = false });
        kill?.WaitForExit(5000);
    }
}

using System.Diagnostics;

namespace HallowHouse.Desktop.Startup;

/// <summary>Time since the process started, for the launch figures the host logs.</summary>
public static class LaunchClock
{
    public static double MillisecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}

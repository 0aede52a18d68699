using System.Diagnostics;
using System.Reflection;

namespace HallowHouse.EndToEnd;

/// <summary>The built program and the desktop tools the tests drive it with.</summary>
internal static class Tools
{
    public static string HostExecutable { get; } = Path.Combine(
        typeof(Tools).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "HostDirectory").Value!,
        OperatingSystem.IsWindows() ? "HallowHouse.exe" : "HallowHouse");

    /// <summary>The first of the tools that is not installed, or null when all are.</summary>
    public static string? Missing(params string[] names) => names.FirstOrDefault(n => Find(n) is null);

    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    /// <summary>Runs a tool to its end and gives its standard output; throws when it fails.</summary>
    public static string Run(string tool, IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        Run(tool, environment, TimeSpan.FromSeconds(30), args);

    /// <summary>Runs a tool to its end, waiting at most <paramref name="timeout"/>; throws when it fails.</summary>
    public static string Run(string tool, IReadOnlyDictionary<string, string>? environment, TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[key] = value;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed ({process.ExitCode}): {error.Result}");
        }

        return output.Result;
    }
}

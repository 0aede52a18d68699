using System.Collections.Concurrent;
using System.Reflection;

namespace HallowHouse.EndToEnd;

/// <summary>Self-contained builds of the game made from this checkout, once a run for each platform.</summary>
internal static class PublishedBuild
{
    private static readonly ConcurrentDictionary<string, Lazy<string>> Builds = new();

    public static string RepositoryRoot { get; } =
        typeof(PublishedBuild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "RepositoryRoot").Value!;

    /// <summary>The folder of a self-contained Release build for the runtime, e.g. "win-x64".</summary>
    public static string For(string runtime) => Builds.GetOrAdd(runtime, r => new Lazy<string>(() => Publish(r))).Value;

    private static string Publish(string runtime)
    {
        // One folder per checkout, made again by each run: a folder per run in the temp folder piled
        // up 200 MB a run when the test host was stopped before it could tidy.
        var output = Path.Combine(RepositoryRoot, "tests", "HallowHouse.EndToEnd", "obj", "publish", runtime);
        Tools.Run(
            "dotnet",
            null,
            TimeSpan.FromMinutes(10),
            "publish", Path.Combine(RepositoryRoot, "src", "HallowHouse.Desktop"), "-c", "Release", "-r", runtime, "--self-contained", "-o", output, "-v", "quiet", "-nologo");
        return output;
    }
}

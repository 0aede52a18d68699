namespace HallowHouse.EndToEnd;

/// <summary>
/// How a test starts the game: the file to run, the arguments before the game's own, the
/// environment it needs, and how a path of this machine is written for the program (a Windows
/// build under Wine sees this machine's root as drive Z:).
/// </summary>
internal sealed record GameProgram(
    string File,
    IReadOnlyList<string> LeadingArguments,
    IReadOnlyDictionary<string, string> Environment,
    Func<string, string> MapPath)
{

    /// <summary>The build next to the tests.</summary>
    public static GameProgram Built { get; } = Installed(Tools.HostExecutable);

    /// <summary>A program at this path, started directly.</summary>
    public static GameProgram Installed(string path) =>
        new(path, [], new Dictionary<string, string>(), p => p);

    /// <summary>A Windows build started by Wine in a prefix of its own.</summary>
    public static GameProgram UnderWine(string executable, string prefix) => new(
        "wine",
        [executable],
        new Dictionary<string, string>
        {
            ["WINEPREFIX"] = prefix,
            ["WINEDEBUG"] = "-all",
            // No Gecko (Wine would offer to download it) and no debugger waiting on a crash. Wine's
            // mscoree stays: its loader hands the runtime's precompiled assemblies to the runtime.
            ["WINEDLLOVERRIDES"] = "mshtml=;winedbg.exe=d",
        },
        p => "Z:" + p.Replace('/', '\\'));
}

namespace HallowHouse.Desktop.Startup;

/// <summary>
/// What a command line asked for. Help is shown even when there are errors (as one would expect of
/// "--help" anywhere); otherwise errors stop the program, then version, then the game runs.
/// </summary>
public sealed record ParsedCommandLine(HostOptions Options, IReadOnlyList<string> Errors, bool HelpAsked, bool VersionAsked);

using System.CommandLine;
using System.CommandLine.Parsing;

namespace HallowHouse.Desktop.Startup;

/// <summary>The program's options; a command line that does not parse is an error with exit code 2.</summary>
public sealed class HostCommandLine
{
    public const int UsageError = 2;

    private readonly Option<DirectoryInfo?> dataDir = new("--data-dir")
    {
        Description = "Keep the save, preferences and settings.json in DIR instead of the user's folders.",
        HelpName = "DIR",
    };

    private readonly Option<string?> windowed = new("--windowed")
    {
        Description = "Open a window of WIDTHxHEIGHT pixels, e.g. 540x960.",
        HelpName = "WIDTHxHEIGHT",
    };

    private readonly Option<bool> fullScreen = new("--fullscreen")
    {
        Description = "Fill the whole screen.",
    };

    private readonly Option<FileInfo?> inspect = new("--inspect")
    {
        Description = "Write the live scene tree as JSON to FILE whenever it changes (for tests and QA).",
        HelpName = "FILE",
    };

    private readonly Option<FileInfo?> frameTiming = new("--frame-timing")
    {
        Description = "Write frame-time percentiles per view and the peak memory to FILE (for benchmarks).",
        HelpName = "FILE",
    };

    public HostCommandLine()
    {
        windowed.Validators.Add(result =>
        {
            var text = result.GetValueOrDefault<string?>();
            if (text is not null && !WindowSizeArgument.TryParse(text, out _, out var error))
            {
                result.AddError(error);
            }
        });
        Root = new RootCommand("Hallow House: escape from a haunted house, one room at a time.\n\n" + Input.KeyHelp.Text)
        {
            dataDir, windowed, fullScreen, inspect, frameTiming,
        };
        Root.Validators.Add(result =>
        {
            if (result.GetValue(windowed) is not null && result.GetValue(fullScreen))
            {
                result.AddError("--windowed and --fullscreen cannot be used together.");
            }
        });
    }

    public RootCommand Root { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>The options of a command line that parsed without errors.</summary>
    public HostOptions OptionsFrom(ParseResult result)
    {
        var size = result.GetValue(windowed) is { } text && WindowSizeArgument.TryParse(text, out var parsed, out _)
            ? parsed
            : ((int, int)?)null;
        return new HostOptions
        {
            DataDirectory = result.GetValue(dataDir)?.FullName,
            WindowSize = size,
            FullScreen = result.GetValue(fullScreen),
            InspectFile = result.GetValue(inspect)?.FullName,
            FrameTimingFile = result.GetValue(frameTiming)?.FullName,
        };
    }
}

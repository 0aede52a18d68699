/*
 * Prints the help text to the given writer in a fixed order: description, keys, usage, options.
 * The key list comes from Input.KeyHelp and follows changes made there. The option table is
 * written out here as plain strings, so a change to an option has to be repeated in it by hand.
 */
namespace HallowHouse.Desktop.Startup;

/// <summary>The text of --help: what the game is, its keys, and its options.</summary>
public static class HostHelp
{
    public static void Write(TextWriter output)
    {
        (string Label, string Description)[] options =
        [
            ("--data-dir <DIR>", "Keep the save, preferences and settings.json in DIR instead of the user's folders."),
            ("--windowed <WIDTHxHEIGHT>", "Open a window of WIDTHxHEIGHT pixels, e.g. 540x960."),
            ("--fullscreen", "Fill the whole screen."),
            ("--inspect <FILE>", "Write the live scene tree as JSON to FILE whenever it changes (for tests and QA)."),
            ("--frame-timing <FILE>", "Write frame-time percentiles per view and the peak memory to FILE (for benchmarks)."),
            ("-?, -h, --help", "Show help and usage information"),
            ("--version", "Show version information"),
        ];

        output.WriteLine("Description:");
        output.WriteLine("  Hallow House: escape from a haunted house, one room at a time.");
        output.WriteLine();
        foreach (var line in Input.KeyHelp.Text.Split('\n'))
        {
            output.WriteLine("  " + line);
        }

        output.WriteLine();
        output.WriteLine("Usage:");
        output.WriteLine("  HallowHouse [options]");
        output.WriteLine();
        output.WriteLine("Options:");
        // Padding each label to the longest one plus two lines up the descriptions: "--windowed
        // <WIDTHxHEIGHT>" has 25 characters, so the width is 27 and "--version" gets 18 spaces
        // after it.
        var width = options.Max(o => o.Label.Length) + 2;
        foreach (var (label, description) in options)
        {
            output.WriteLine("  " + label.PadRight(width) + description);
        }

        output.WriteLine();
    }
}

/*
 * Checks how the program's arguments become options, errors or a request for help.
 * HostCommandLine.Parse gives all three in one result, so a bad command line is told by its Errors
 * and not by an exception. HostHelp.Write is checked separately, against the names of the options
 * and the text about the keys.
 */
using HallowHouse.Desktop.Startup;

namespace HallowHouse.Desktop.Tests.Startup;

public sealed class CommandLineTests
{
    /// <summary>
    /// A value may follow its option as the next argument, after '=' or after ':', and the x in a
    /// size may be a capital. Repeating --fullscreen does no harm as it carries no value, while
    /// --data-dir given twice is refused below. The last row passes no arguments at all.
    /// </summary>
    [Theory]
    [InlineData("--windowed", "540x960")]
    [InlineData("--windowed", "1080X1920")]
    [InlineData("--windowed=540x960")]
    [InlineData("--fullscreen")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--data-dir", "/tmp/x", "--inspect", "/tmp/x/tree.json")]
    [InlineData("--data-dir:/tmp/x", "--frame-timing=/tmp/x/frames.txt")]
    [InlineData("--version")]
    [InlineData("--")]
    [InlineData]
    public void AcceptsGoodCommandLines(params string[] args)
    {
        Assert.Empty(HostCommandLine.Parse(args).Errors);
    }

    /// <summary>
    /// An option that needs a value does not swallow the option after it: "--data-dir --fullscreen"
    /// is a missing value, not a folder named --fullscreen. An empty value counts as missing too.
    /// After a bare "--" even a known option is a plain argument, and plain arguments are refused.
    /// Names are case-sensitive, so --HELP is unknown.
    /// </summary>
    [Theory]
    [InlineData("'540' is not a window size", "--windowed", "540")]
    [InlineData("'wide' is not a window size", "--windowed", "wide")]
    [InlineData("Window size 10x10 is out of range", "--windowed", "10x10")]
    [InlineData("--windowed and --fullscreen cannot be used together.", "--windowed", "540x960", "--fullscreen")]
    [InlineData("--windowed and --fullscreen cannot be used together.", "--fullscreen", "--windowed=540x960")]
    [InlineData("Required argument missing for option: '--data-dir'.", "--data-dir")]
    [InlineData("Required argument missing for option: '--data-dir'.", "--data-dir=")]
    [InlineData("Required argument missing for option: '--data-dir'.", "--data-dir", "")]
    [InlineData("Required argument missing for option: '--data-dir'.", "--data-dir", "--fullscreen")]
    [InlineData("Required argument missing for option: '--inspect'.", "--inspect", "--frame-timing", "/tmp/f")]
    [InlineData("Option '--data-dir' expects a single argument but 2 were provided.", "--data-dir", "/a", "--data-dir", "/b")]
    [InlineData("Option '--windowed' expects a single argument but 2 were provided.", "--windowed", "540x960", "--windowed", "600x800")]
    [InlineData("Option '--fullscreen' takes no value.", "--fullscreen=false")]
    [InlineData("Unrecognized command or argument '--no-such-option'.", "--no-such-option")]
    [InlineData("Unrecognized command or argument '--HELP'.", "--HELP")]
    [InlineData("Unrecognized command or argument 'stray'.", "stray")]
    [InlineData("Unrecognized command or argument 'stray'.", "--data-dir", "/tmp/x", "stray")]
    [InlineData("Unrecognized command or argument '--fullscreen'.", "--", "--fullscreen")]
    [InlineData("--version option cannot be combined with other arguments.", "--version", "--fullscreen")]
    public void RefusesBadCommandLines(string error, params string[] args)
    {
        var parsed = HostCommandLine.Parse(args);

        // Only the start is compared, so a message may go on after the given words, and other
        // errors may stand beside it.
        Assert.Contains(parsed.Errors, e => e.StartsWith(error, StringComparison.Ordinal));
        Assert.False(parsed.HelpAsked);
    }

    [Fact]
    public void ReportsEveryFaultAtOnce()
    {
        // The three faults are the unknown option, the size that cannot be read and the option
        // without its value; "wide" is not counted again as a stray argument.
        var errors = HostCommandLine.Parse(["--bogus", "--windowed", "wide", "--data-dir"]).Errors;

        Assert.Equal(3, errors.Count);
    }

    [Fact]
    public void ReadsTheOptions()
    {
        // Mixes the spaced form and the '=' form, so that one cannot disturb the reading of the
        // other.
        var options = HostCommandLine.Parse(["--windowed", "600x1000", "--data-dir", "/tmp/d", "--inspect=/tmp/i.json", "--frame-timing", "/tmp/f.txt"]).Options;

        Assert.Equal((600, 1000), options.WindowSize);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal("/tmp/i.json", options.InspectFile);
        Assert.Equal("/tmp/f.txt", options.FrameTimingFile);
        Assert.False(options.FullScreen);
    }

    /// <summary>
    /// Relative paths are completed from the current directory at parsing, so a later change of
    /// directory cannot move them.
    /// </summary>
    [Fact]
    public void MakesPathsFull()
    {
        var options = HostCommandLine.Parse(["--data-dir", "saves", "--inspect", "tree.json"]).Options;

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), options.DataDirectory);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "tree.json"), options.InspectFile);
    }

    /// <summary>
    /// A request for help wins over --version and over errors: an unknown option beside --help must
    /// not keep the help from being shown.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    [InlineData("--version", "--help")]
    [InlineData("--help", "--no-such-option")]
    public void HelpIsShownWhateverElseIsAsked(params string[] args)
    {
        Assert.True(HostCommandLine.Parse(args).HelpAsked);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        var output = new StringWriter();

        HostHelp.Write(output);

        var help = output.ToString();
        Assert.Contains("  HallowHouse [options]", help);
        // Takes the second line of the key help as a sample, so that text must keep at least two
        // lines, and the help must include that line unchanged.
        Assert.Contains(HallowHouse.Desktop.Input.KeyHelp.Text.Split('\n')[1], help);
        foreach (var option in new[] { "--help", "--version", "--data-dir <DIR>", "--windowed <WIDTHxHEIGHT>", "--fullscreen", "--inspect <FILE>", "--frame-timing <FILE>" })
        {
            Assert.Contains(option, help);
        }
    }
}

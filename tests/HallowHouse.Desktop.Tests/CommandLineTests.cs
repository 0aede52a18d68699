/*
 * Checks the command line in two stages: Parse gathers errors without throwing, and OptionsFrom
 * turns a parsed result into typed options. Help is written only when the parsed result is
 * invoked, so that test goes one step further.
 */
using HallowHouse.Desktop.Startup;

namespace HallowHouse.Desktop.Tests;

public sealed class CommandLineTests
{
    private readonly HostCommandLine commandLine = new();

    /// <summary>
    /// The x between the sizes may be a capital, and the last row stands for no arguments at all.
    /// </summary>
    [Theory]
    [InlineData("--windowed", "540x960")]
    [InlineData("--windowed", "1080X1920")]
    [InlineData("--fullscreen")]
    [InlineData("--data-dir", "/tmp/x", "--inspect", "/tmp/x/tree.json")]
    [InlineData]
    public void AcceptsGoodCommandLines(params string[] args)
    {
        Assert.Empty(commandLine.Parse(args).Errors);
    }

    /// <summary>
    /// The 10x10 has the right form and is refused for its value; --windowed and --fullscreen are
    /// each good alone but not together.
    /// </summary>
    [Theory]
    [InlineData("--windowed", "540")]
    [InlineData("--windowed", "wide")]
    [InlineData("--windowed", "10x10")]
    [InlineData("--windowed", "540x960", "--fullscreen")]
    [InlineData("--data-dir")]
    [InlineData("--no-such-option")]
    [InlineData("stray")]
    public void RefusesBadCommandLines(params string[] args)
    {
        Assert.NotEmpty(commandLine.Parse(args).Errors);
    }

    [Fact]
    public void ReadsTheOptions()
    {
        var options = commandLine.OptionsFrom(commandLine.Parse(["--windowed", "600x1000", "--data-dir", "/tmp/d", "--inspect", "/tmp/i.json"]));

        Assert.Equal((600, 1000), options.WindowSize);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal("/tmp/i.json", options.InspectFile);
        Assert.False(options.FullScreen);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        var output = new StringWriter();
        var parsed = commandLine.Parse(["--help"]);
        // Set before Invoke, so that the help text lands in the writer and not on the console.
        parsed.InvocationConfiguration.Output = output;

        Assert.Equal(0, parsed.Invoke());
        foreach (var option in new[] { "--help", "--version", "--data-dir", "--windowed", "--fullscreen", "--inspect" })
        {
            Assert.Contains(option, output.ToString());
        }
    }
}

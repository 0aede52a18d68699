/*
 * Starts the real game and checks what a player would see and what the command line answers. The
 * window tests wait for a scene tree that meets a condition, act on that tree, and count the
 * colours in parts of a screenshot to tell a drawn picture from a blank one. The argument tests
 * run the executable to its end through Tools.Run and need no display.
 */
namespace HallowHouse.EndToEnd;

public sealed class DesktopGameTests
{
    /// <summary>
    /// Other end-to-end tests call this too. It must come first in a SkippableFact, since Skip.If
    /// leaves the test by throwing, before any display or game is started.
    /// </summary>
    internal static void SkipWithoutDesktopTools()
    {
        var missing = Tools.Missing("Xvfb", "xdotool", "import", "convert");
        Skip.If(missing is not null, $"{missing} is not installed (apt-get install xvfb xdotool imagemagick)");
    }

    [SkippableFact]
    public void ANewGameStartsFromTheTitleThroughTheGuide()
    {
        SkipWithoutDesktopTools();
        using var game = new RunningGame();

        var title = game.WaitFor(t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the title's new game button");
        var (wx, wy, ww, wh) = title.Window;
        var shot = game.Screenshot("title.png");
        Assert.True(game.ColoursIn(shot, wx, wy, ww, wh) > 200, "The title screen looks blank");

        game.Click(title, "NewGameButton");
        var guide = game.WaitFor(t => t.IsTappable("StartButton"), "the guide's start button");
        Assert.False(guide.IsActive("Pages/Title"));

        game.Click(guide, "StartButton");
        var room = game.WaitFor(t => !t.IsActive("Pages/Guide") && !t.IsActive("Pages/Title") && t.AllArtDrawn, "the game after the guide");

        // A new game stores the default record (the store writes it from a thread of its own).
        Assert.Equal(DefaultRecord, StoredRecord(game.DataDirectory));

        // The game screen shows the room and the inventory, not a blank window.
        var (gx, gy, gw, gh) = room.Window;
        // In a window 960 high, the room is sampled from 160 to 640 and the inventory from 720 to
        // 912, so neither sample can pass on the other's colours.
        var screen = game.Screenshot("game.png");
        Assert.True(game.ColoursIn(screen, gx, gy + (gh / 6), gw, gh / 2) > 200, "The room view looks blank");
        Assert.True(game.ColoursIn(screen, gx, gy + (gh * 3 / 4), gw, gh / 5) > 20, "The inventory looks blank");
    }

    /// <summary>
    /// Looks up to 100 times, 50 ms apart, so for about 5 seconds. A missing file or key counts as
    /// not yet; null at the end makes the caller's comparison fail.
    /// </summary>
    private static string? StoredRecord(string dataDirectory)
    {
        var file = Path.Combine(dataDirectory, "prefs.json");
        for (var attempt = 0; attempt < 100; attempt++)
        {
            if (File.Exists(file))
            {
                using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
                if (prefs.RootElement.TryGetProperty("SAVE_DATA", out var record))
                {
                    return record.GetString();
                }
            }

            Thread.Sleep(50);
        }

        return null;
    }

    /// <summary>
    /// Compared as text, not as JSON, so the order of the fields, the lengths of the arrays and the
    /// absence of spaces all matter.
    /// </summary>
    private const string DefaultRecord =
        "{\"itemFlag\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]," +
        "\"passClearFlag\":[false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false]," +
        "\"checkHintFlag\":[false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false]," +
        "\"screenShot\":[\"\",\"\",\"\",\"\"],\"volume\":[0,0],\"lang\":0}";

    [SkippableFact]
    public void LetterboxBarsShowTheNightSky()
    {
        SkipWithoutDesktopTools();
        // Wider than the canvas: at 900 high, a 540 by 960 shape is about 506 wide, which leaves
        // (1200 - 506) / 2 = 347 on each side.
        using var game = new RunningGame("1200x900");

        var title = game.WaitFor(t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the title");
        var (wx, wy, _, wh) = title.Window;

        // The left bar: 347 pixels of sky with stars, not a flat fill. The sky's picture follows the
        // canvas art, later on a busy machine: the bar is looked at until it comes, a while at most.
        var colours = 0;
        // The first look is made at once, and the pause comes only after each look. Sampling 340
        // of the 347 pixels keeps the canvas's edge, and its colours, out of the count.
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); colours <= 20 && clock.Elapsed < TimeSpan.FromSeconds(15); Thread.Sleep(250))
        {
            colours = game.ColoursIn(game.Screenshot("wide.png"), wx, wy, 340, wh);
        }

        Assert.True(colours > 20, "The letterbox bar is a flat colour");
    }

    /// <summary>
    /// A malformed size, two options that exclude each other, and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--windowed", "big")]
    [InlineData("--windowed", "540x960", "--fullscreen")]
    [InlineData("--no-such-option")]
    public void BadArgumentsExitWithCodeTwo(params string[] args)
    {
        // Tools.Run throws when the program exits with a failure, and its message carries the exit
        // code in brackets.
        var error = Assert.Throws<InvalidOperationException>(() => Tools.Run(Tools.HostExecutable, null, args));

        Assert.Contains("failed (2)", error.Message);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        // Also shows that --help exits with success, as Tools.Run would throw otherwise.
        var help = Tools.Run(Tools.HostExecutable, null, "--help");

        foreach (var option in new[] { "--help", "--version", "--data-dir", "--windowed", "--fullscreen", "--inspect" })
        {
            Assert.Contains(option, help);
        }
    }
}

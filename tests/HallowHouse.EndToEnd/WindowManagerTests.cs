/*
 * Checks with a real window manager that the game window comes back to the spot where it was
 * closed. The one test runs three launches over one data folder: the first moves, resizes and
 * closes the window, and the others must open it there again. ClientPlace asks the X server where
 * the window is, the two waiting helpers poll it, and Stored reads what the game wrote to its
 * settings. Settings are read only after the game has exited, so the place on the screen and the
 * place on disk can be compared.
 */
using System.Globalization;
using System.Text.Json;

namespace HallowHouse.EndToEnd;

/// <summary>The window under a real window manager (openbox), which frames it, places it and closes it.</summary>
public sealed class WindowManagerTests
{
    private const string Screen = "1920x1080x24";

    [SkippableFact]
    public void TheRememberedWindowReopensWhereItWasClosedLaunchAfterLaunch()
    {
        var missing = Tools.Missing("Xvfb", "xdotool", "import", "xwininfo", "openbox", "wmctrl");
        Skip.If(missing is not null, $"{missing} is not installed (apt-get install xvfb xdotool imagemagick x11-utils openbox wmctrl)");
        var folder = Directory.CreateTempSubdirectory("hallow-wm-").FullName;
        try
        {
            (int X, int Y, int Width, int Height) closedAt;
            // Every launch gets this same folder, so the settings written here are the ones the
            // later launches start from.
            using (var game = new RunningGame(windowSize: null, folder: folder, screen: Screen, withWindowManager: true))
            {
                game.WaitFor(t => t.IsTappable("NewGameButton"), "the title");

                // Moved and resized by the window manager, as a player drags its frame.
                Tools.Run("wmctrl", game.DisplayEnvironment, "-r", "Hallow House", "-e", "0,300,60,600,900");
                // The -e argument is gravity, x, y, width, height, so 600 and 900 are the size to
                // wait for.
                game.WaitFor(t => t.Window.Width == 600 && t.Window.Height == 900, "the window resized by the window manager");
                // The position is measured instead of taken as 300,60, because the frame can set
                // the client area off from the place asked for.
                var before = WaitForSteadyPlace(game);
                Assert.Equal((600, 900), (before.Width, before.Height));

                game.Keys("F11");
                game.WaitFor(t => t.Window.Width == 1920 && t.Window.Height == 1080, "full screen");
                game.Keys("F11");
                game.WaitFor(t => t.Window.Width == 600 && t.Window.Height == 900, "the window again");
                // The size can be right before the position is, so the whole place is polled until
                // it equals the one from before full screen.
                closedAt = WaitForPlace(game, before, "the window back where it was before full screen");

                Tools.Run("wmctrl", game.DisplayEnvironment, "-c", "Hallow House");
                Assert.True(game.WaitForExit(20), $"closing by the window manager did not end the game:\n{game.Output}");
            }

            Assert.Equal(closedAt, Stored(folder));
            // Two more launches, both held to the first closing place: a shift by the frame's
            // thickness at each start or close would show here.
            for (var launch = 2; launch <= 3; launch++)
            {
                // The scene tree of the launch before must not pass for this one's.
                File.Delete(Path.Combine(folder, "tree.json"));
                using var game = new RunningGame(windowSize: null, folder: folder, screen: Screen, withWindowManager: true);
                game.WaitFor(t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the title");
                WaitForPlace(game, closedAt, $"launch {launch} where the window was closed");
                Tools.Run("wmctrl", game.DisplayEnvironment, "-c", "Hallow House");
                Assert.True(game.WaitForExit(20), $"closing by the window manager did not end the game:\n{game.Output}");
                // Nothing moved the window in this launch, so closing it must store the same
                // numbers again.
                Assert.Equal(closedAt, Stored(folder));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Where the X server has the client area, on the screen: what the player sees moving.
    private static (int X, int Y, int Width, int Height) ClientPlace(RunningGame game)
    {
        // The anchored pattern matches the exact title only; if several windows match, the first
        // id is used.
        var id = Tools.Run("xdotool", game.DisplayEnvironment, "search", "--name", "^Hallow House$").Split('\n')[0].Trim();
        var info = Tools.Run("xwininfo", game.DisplayEnvironment, "-id", id);
        // Finds the one line that starts with the label and parses what follows the colon: "Width:
        // 600" gives 600. Single throws when the label is missing or repeated.
        int Value(string label) => int.Parse(
            info.Split('\n').Single(l => l.Trim().StartsWith(label, StringComparison.Ordinal)).Split(':')[1].Trim(),
            CultureInfo.InvariantCulture);
        return (Value("Absolute upper-left X"), Value("Absolute upper-left Y"), Value("Width"), Value("Height"));
    }

    /// <summary>
    /// Reads once before sleeping, so a window already in place costs no delay. After 15 seconds
    /// the assertion fails with the last place read.
    /// </summary>
    private static (int X, int Y, int Width, int Height) WaitForPlace(RunningGame game, (int X, int Y, int Width, int Height) wanted, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        var place = ClientPlace(game);
        while (place != wanted && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            place = ClientPlace(game);
        }

        Assert.True(place == wanted, $"waiting for {what}: the window is at {place}, not {wanted}\n{game.Output}");
        return place;
    }

    // The place once the window manager has finished with it: the same over half a second.
    private static (int X, int Y, int Width, int Height) WaitForSteadyPlace(RunningGame game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        var last = ClientPlace(game);
        var steadySince = DateTime.UtcNow;
        // Any change restarts the half second. At the deadline the last reading is returned
        // without failing, even if the window is still moving.
        while (DateTime.UtcNow < deadline && DateTime.UtcNow - steadySince < TimeSpan.FromSeconds(0.5))
        {
            Thread.Sleep(100);
            var now = ClientPlace(game);
            if (now != last)
            {
                last = now;
                steadySince = DateTime.UtcNow;
            }
        }

        return last;
    }

    /// <summary>
    /// Also asserts that the game was not stored as full screen, since the place is meant to be the
    /// window's own.
    /// </summary>
    private static (int X, int Y, int Width, int Height) Stored(string folder)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "data", "settings.json")));
        var window = json.RootElement.GetProperty("window");
        Assert.False(window.GetProperty("fullScreen").GetBoolean());
        return (window.GetProperty("x").GetInt32(), window.GetProperty("y").GetInt32(), window.GetProperty("width").GetInt32(), window.GetProperty("height").GetInt32());
    }
}

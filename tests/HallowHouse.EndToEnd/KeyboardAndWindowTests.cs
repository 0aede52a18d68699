/*
 * Plays the real game on a virtual X display with keys and clicks, and judges it by the
 * inspector's scene tree, the X server's window geometry, screenshots and the settings file it
 * writes. Sending a key returns before the game has necessarily acted on it, so the tests poll for
 * the expected state and pause only where there is nothing to poll for. Each windowed test starts
 * its own RunningGame, whose disposal ends the program and deletes its folder, so files must be
 * read or copied before then. The help test only runs the executable and reads its text.
 */
namespace HallowHouse.EndToEnd;

public sealed class KeyboardAndWindowTests
{
    /// <summary>
    /// Called before a RunningGame is made, because Skip.If ends the test by throwing. One list
    /// serves all the windowed tests, so a missing convert also skips the one that takes no
    /// pictures.
    /// </summary>
    private static void SkipWithoutDesktopTools()
    {
        var missing = Tools.Missing("Xvfb", "xdotool", "import", "convert", "compare");
        Skip.If(missing is not null, $"{missing} is not installed (apt-get install xvfb xdotool imagemagick)");
    }

    [SkippableFact]
    public void KeysWalkTheRoomsAndCloseWhatIsOpen()
    {
        SkipWithoutDesktopTools();
        using var game = new RunningGame();
        var title = game.WaitFor(t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the title");

        // The arrows lie under the title page: their keys do nothing there.
        game.Keys("Right");
        // An ignored key leaves nothing to wait for, so a fixed pause gives it time to do harm;
        // the wait for Room1 below times out if the game ends up in another room.
        Thread.Sleep(300);
        game.Click(title, "NewGameButton");
        var guide = game.WaitFor(t => t.IsTappable("StartButton"), "the guide");
        game.Click(guide, "StartButton");
        game.WaitFor(t => t.IsTappable("HUD/RightArrow") && t.CurrentPanel == "Room1", "Room1");

        game.Keys("Right");
        game.WaitFor(t => t.CurrentPanel == "Room2", "Room2 after Right");
        // Both presses go in one xdotool call, 150 ms apart, so Room3 is passed through unchecked
        // and only the arrival in Room4 is waited for.
        game.Keys("Right", "Right");
        game.WaitFor(t => t.CurrentPanel == "Room4", "Room4 after two more Rights");
        game.Keys("Left");
        var room3 = game.WaitFor(t => t.CurrentPanel == "Room3", "Room3 after Left");

        game.Click(room3, "HUD/ToolBar/SettingsButton");
        game.WaitFor(t => t.IsTappable("Popups/Settings/CloseButton"), "the settings");
        game.Keys("Escape");
        game.WaitFor(t => !t.IsActive("Popups/Settings"), "the settings closed by Escape");

        game.Keys("h");
        game.WaitFor(t => t.IsActive("Popups/WatchAds"), "the hint asked for with H");
        game.Keys("Escape");
        var back = game.WaitFor(t => !t.IsActive("Popups/WatchAds"), "the watch-ads pop-up closed by Escape");
        // The tree that shows the pop-up gone must also still show Room3: Escape closes what is
        // open without leaving the room.
        Assert.Equal("Room3", back.CurrentPanel);
    }

    [SkippableFact]
    public void AResizedTitleIsAsSharpAsOneDrawnAtThatSize()
    {
        SkipWithoutDesktopTools();
        // 810x1440 is 540x960 times 1.5, so the small picture can later be stretched to it without
        // distortion.
        const int width = 810;
        const int height = 1440;
        string resized;
        string small;
        using (var game = new RunningGame("540x960"))
        {
            // The banner ad arrives a moment after the title: every picture compared has it.
            var first = game.WaitFor(t => t.IsTappable("NewGameButton") && t.IsActive("Banner") && t.AllArtDrawn, "the title and its banner at 540x960");
            small = game.Crop(game.Screenshot("small.png"), first.Window, "small-title.png");
            game.ResizeWindow(width, height);
            game.WaitFor(t => t.Window.Width == width && t.Window.Height == height && t.AllArtDrawn, "the title redrawn at 810x1440");

            // The window manager's last word on where the window lies comes a little after its new size.
            Thread.Sleep(500);
            // The tree is read again because Crop cuts at the window's reported position, which
            // may have changed since the resize.
            var grown = game.WaitFor(t => t.Window.Width == width && t.IsActive("Banner") && t.AllArtDrawn, "the settled window");
            resized = game.Crop(game.Screenshot("resized.png"), grown.Window, "resized-title.png");
            // Disposing the game deletes its folder with both pictures, so they are copied out
            // first. The process id in the names keeps test runs at the same time from overwriting
            // each other's.
            File.Copy(resized, Path.Combine(Path.GetTempPath(), $"hallow-resized-{Environment.ProcessId}.png"), overwrite: true);
            File.Copy(small, Path.Combine(Path.GetTempPath(), $"hallow-small-{Environment.ProcessId}.png"), overwrite: true);
        }

        resized = Path.Combine(Path.GetTempPath(), $"hallow-resized-{Environment.ProcessId}.png");
        small = Path.Combine(Path.GetTempPath(), $"hallow-small-{Environment.ProcessId}.png");
        try
        {
            using var fresh = new RunningGame($"{width}x{height}");
            fresh.WaitFor(t => t.IsTappable("NewGameButton") && t.IsActive("Banner") && t.AllArtDrawn, "the title and its banner at 810x1440");
            Thread.Sleep(500);
            var drawn = fresh.WaitFor(t => t.AllArtDrawn, "the settled window");
            var reference = fresh.Crop(fresh.Screenshot("fresh.png"), drawn.Window, "fresh-title.png");
            var stretched = Path.Combine(fresh.Folder, "stretched-title.png");
            // The "!" makes convert give exactly this size whatever the aspect ratio, since
            // pictures are compared at one size.
            Tools.Run("convert", fresh.DisplayEnvironment, small, "-resize", $"{width}x{height}!", stretched);

            var resizedOff = fresh.Difference(resized, reference);
            var stretchedOff = fresh.Difference(stretched, reference);

            // Drawn anew it matches the fresh window; a stretched small frame would not.
            Assert.True(resizedOff < 0.02, $"The resized title differs from a fresh one by {resizedOff:F4}");
            // The fixed limit alone might also let a blurred picture through, so the stretched one
            // must be over three times as far off: at 0.01 for the resized title it must exceed
            // 0.03.
            Assert.True(resizedOff * 3 < stretchedOff, $"The resized title ({resizedOff:F4}) is not sharper than a stretched one ({stretchedOff:F4})");
        }
        finally
        {
            File.Delete(resized);
            File.Delete(small);
        }
    }

    [SkippableFact]
    public void F11TogglesFullScreenAndCtrlQQuitsRememberingTheWindow()
    {
        SkipWithoutDesktopTools();
        using var game = new RunningGame("540x960");
        game.WaitFor(t => t.IsTappable("NewGameButton"), "the title");

        game.Keys("F11");
        // 1280x2000 is RunningGame's default virtual screen; the numbers here, in the geometry
        // check and in the sampled squares must change with it.
        game.WaitFor(t => t.Window.Width == 1280 && t.Window.Height == 2000, "the full screen (the whole virtual screen)");

        // The game's own report is not enough: the X server's window must cover the screen, and
        // what is on screen must be the title all over, not a corner of it beside black.
        Assert.Equal((0, 0, 1280, 2000), game.XGeometry());
        // The banner ad arrives a moment after the title, and the corners looked at include its place.
        game.WaitFor(t => t.IsActive("Banner") && t.AllArtDrawn, "the title and its banner drawn at the new size");
        var full = game.Screenshot("fullscreen.png");
        // Squares of 200 pixels near the four corners and at the centre: 1800 + 200 reaches the
        // bottom edge at 2000, and 540 + 100 is the middle of 1280.
        foreach (var (x, y) in new[] { (100, 0), (980, 0), (100, 1800), (980, 1800), (540, 900) })
        {
            Assert.True(game.ColoursIn(full, x, y, 200, 200) > 8, $"the full-screen picture is blank at {x},{y}");
        }

        game.Keys("F11");
        game.WaitFor(t => t.Window.Width == 540 && t.Window.Height == 960, "the window again");
        Assert.Equal((540, 960), (game.XGeometry().Width, game.XGeometry().Height));
        game.Keys("ctrl+q");

        // The data folder is new for this game, so no earlier run's settings can satisfy the wait.
        // It goes with the game's disposal, so the file is read while the game object is still in
        // scope.
        var settings = Path.Combine(game.DataDirectory, "settings.json");
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!File.Exists(settings) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
        }

        Assert.True(File.Exists(settings), $"Ctrl+Q did not close the game and remember its window:\n{game.Output}");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(settings));
        var window = json.RootElement.GetProperty("window");
        // The size expected is that of the window after leaving full screen, so a remembered
        // 1280x2000 fails here.
        Assert.Equal(540, window.GetProperty("width").GetInt32());
        Assert.Equal(960, window.GetProperty("height").GetInt32());
        Assert.False(window.GetProperty("fullScreen").GetBoolean());
    }

    [Fact]
    public void HelpListsEveryKey()
    {
        var help = Tools.Run(Tools.HostExecutable, null, "--help");

        // The space after H and C matters: without it the capital letter of some other word would
        // satisfy the check.
        foreach (var key in new[] { "Esc", "Left, Right", "1-9, 0, -, =", "H ", "C ", "Space", "F11, Alt+Enter", "Ctrl+Q" })
        {
            Assert.Contains(key, help);
        }
    }
}

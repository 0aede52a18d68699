namespace HallowHouse.EndToEnd;

/// <summary>The game in its window played by a controller plugged in while it runs, and pulled out again.</summary>
public sealed class ControllerEndToEndTests
{
    [SkippableFact]
    public void AControllerPluggedInPlaysFromTheTitleIntoTheHouseAndTheMouseHidesItsRing()
    {
        var missing = Tools.Missing("Xvfb", "xdotool", "import", "gcc", "mkfifo");
        Skip.If(missing is not null, $"{missing} is not installed (apt-get install xvfb xdotool imagemagick gcc)");
        var folder = Directory.CreateTempSubdirectory("hallow-pad-").FullName;
        try
        {
            using var pad = VirtualController.Build(folder);
            using var game = new RunningGame(folder: folder, environment: pad.Environment);
            game.WaitFor(t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the title");

            // The pointer off the window: a player on the sofa does not touch the mouse.
            Tools.Run("xdotool", game.DisplayEnvironment, "mousemove", "0", "0");
            pad.Attach();
            game.WaitForOutput("input: controller 1 connected");

            // The first press shows the ring on the first control from the top; A taps it.
            ShowRing(game, pad, VirtualController.DPadDown);
            pad.Press(VirtualController.DPadUp);
            game.WaitFor(t => t.ControllerFocused.EndsWith("NewGameButton", StringComparison.Ordinal), "the ring on New Game");
            pad.Press(VirtualController.A);
            // The ring follows the view to the guide's start a frame or so after the guide shows.
            game.WaitFor(t => t.IsTappable("StartButton") && t.ControllerFocused.EndsWith("StartButton", StringComparison.Ordinal), "the guide, by A on New Game, and the focus on its start");
            PressWithRingShown(game, pad, VirtualController.A, t => t.CurrentPanel == "Room1" && !t.IsActive("Pages/Guide"), "Room1, by A on the guide's start");

            pad.Press(VirtualController.RightShoulder);
            game.WaitFor(t => t.CurrentPanel == "Room2", "Room2, by the right shoulder");
            pad.Press(VirtualController.X);
            game.WaitFor(t => t.IsActive("Popups/WatchAds"), "the hint's pop-up, by X");
            pad.Press(VirtualController.B);
            game.WaitFor(t => !t.IsActive("Popups/WatchAds"), "the pop-up closed, by B");
            pad.Press(VirtualController.Start);
            game.WaitFor(t => t.IsActive("Popups/Settings"), "the settings, by Start");
            game.Screenshot("controller-settings.png");
            pad.Press(VirtualController.B);
            game.WaitFor(t => !t.IsActive("Popups/Settings") && t.IsActive("Controller/FocusRing"), "the settings closed, by B");

            var window = game.WaitFor(_ => true, "the window").Window;
            Tools.Run("xdotool", game.DisplayEnvironment, "mousemove", $"{window.X + 100}", $"{window.Y + 500}");
            game.WaitFor(t => !t.IsActive("Controller/FocusRing"), "the ring hidden once the mouse moves");

            pad.Detach();
            game.WaitForOutput("input: controller 1 disconnected");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The mouse moved off the window just before can reach the game after the press, under load,
    // and hide the ring the press showed (it did once beside a full build): the press is made
    // again while the ring is hidden, which shows it where it is, three times at most.
    private static void ShowRing(RunningGame game, VirtualController pad, int button)
    {
        for (var attempt = 0; ; attempt++)
        {
            pad.Press(button);
            var tree = game.WaitFor(_ => true, "the ring");
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!tree.IsActive("Controller/FocusRing") && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
                tree = game.WaitFor(_ => true, "the ring");
            }

            if (tree.IsActive("Controller/FocusRing") || attempt == 2)
            {
                game.WaitFor(t => t.IsActive("Controller/FocusRing"), "the focus ring");
                return;
            }
        }
    }

    // A taps only while the ring shows. A pointer event the test did not make can hide it (it did
    // once, on a busy machine, between the focus reaching the guide's start and the press), and the
    // press then only shows it again: such a press is made again, with the ring shown, twice at most.
    private static void PressWithRingShown(RunningGame game, VirtualController pad, int button, Func<SceneTree, bool> done, string what)
    {
        for (var attempt = 0; ; attempt++)
        {
            if (!game.WaitFor(_ => true, "the ring").IsActive("Controller/FocusRing"))
            {
                // A d-pad press with the ring hidden shows it where it is, without moving it.
                pad.Press(VirtualController.DPadUp);
                game.WaitFor(t => t.IsActive("Controller/FocusRing"), "the ring shown again");
            }

            pad.Press(button);
            var tree = game.WaitFor(t => done(t) || !t.IsActive("Controller/FocusRing"), what);
            if (done(tree) || attempt == 2)
            {
                game.WaitFor(done, what);
                return;
            }
        }
    }
}

namespace HallowHouse.EndToEnd;

/// <summary>
/// The opening of the game played through the real window: the castle, the sequence drawer, the
/// invitation, the digit drawer and the key, each step a click where the inspector shows the control.
/// </summary>
public sealed class FirstMilestonesEndToEndTests
{
    [SkippableFact]
    public void TheKeyIsReachedByClicksFromAFreshSave()
    {
        var missing = Tools.Missing("Xvfb", "xdotool", "import");
        Skip.If(missing is not null, $"{missing} is not installed (apt-get install xvfb xdotool imagemagick)");
        using var game = new RunningGame();

        Step(game, "NewGameButton", t => t.IsTappable("StartButton"));
        Step(game, "StartButton", t => t.CurrentPanel == "Room1" && !t.IsActive("Pages/Guide"));
        Step(game, "HUD/RightArrow", t => t.CurrentPanel == "Room2");
        Step(game, "Room2/MoveTo_Room2_Window", t => t.CurrentPanel == "Room2_Window");
        Step(game, "HUD/BackArrow", t => t.CurrentPanel == "Room2");
        Step(game, "HUD/RightArrow", t => t.CurrentPanel == "Room3");
        Step(game, "Room3/MoveTo_Room3_Chest", t => t.CurrentPanel == "Room3_Chest");

        // The towers from the tallest: bat, moon, ghost, star.
        Step(game, "Room3_Chest/MoveTo_KeyPanel_Drawer2", t => t.CurrentPanel == "KeyPanel_Drawer2");
        foreach (var button in new[] { 2, 0, 3, 1 })
        {
            Click(game, $"KeyPanel_Drawer2/PasswordPanel/Button{button}");
        }

        Step(game, null, t => t.IsTappable("KeyPanel_Drawer2/ClearPanel/MoveTo_Room3_Invitation"));
        Step(game, "KeyPanel_Drawer2/ClearPanel/MoveTo_Room3_Invitation", t => t.CurrentPanel == "Room3_Invitation");
        Step(game, "HUD/BackArrow", t => t.CurrentPanel == "Room3_Chest");

        // The invitation's code 1031 on the four wheels.
        Step(game, "Room3_Chest/MoveTo_KeyPanel_Drawer3", t => t.CurrentPanel == "KeyPanel_Drawer3");
        foreach (var (wheel, taps) in new[] { (0, 1), (2, 3), (3, 1) })
        {
            for (var i = 0; i < taps; i++)
            {
                Click(game, $"KeyPanel_Drawer3/PasswordPanel/Button{wheel}");
            }
        }

        Step(game, null, t => t.IsTappable("KeyPanel_Drawer3/ClearPanel/Key"));
        Step(game, "KeyPanel_Drawer3/ClearPanel/Key", t => !t.IsActive("KeyPanel_Drawer3/ClearPanel/Key") && t.IsActive("HUD/InventoryBar/Slot0/Image"));

        // The key is taken in the stored record, and both drawers are open.
        Assert.True(WaitForRecord(game, r => r.GetProperty("itemFlag")[9].GetInt32() == 1
            && r.GetProperty("passClearFlag")[1].GetBoolean() && r.GetProperty("passClearFlag")[2].GetBoolean()));
    }

    private static bool WaitForRecord(RunningGame game, Func<System.Text.Json.JsonElement, bool> holds)
    {
        var file = Path.Combine(game.DataDirectory, "prefs.json");
        for (var attempt = 0; attempt < 100; attempt++)
        {
            if (File.Exists(file))
            {
                using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
                using var record = System.Text.Json.JsonDocument.Parse(prefs.RootElement.GetProperty("SAVE_DATA").GetString()!);
                if (holds(record.RootElement))
                {
                    return true;
                }
            }

            Thread.Sleep(50);
        }

        return false;
    }

    private static void Click(RunningGame game, string path)
    {
        var tree = game.WaitFor(t => t.IsTappable(path), path);
        game.Click(tree, path);
        Thread.Sleep(150);
    }

    /// <summary>Clicks a control once it can be tapped (none: only waits), then waits for what the click should bring.</summary>
    private static void Step(RunningGame game, string? path, Func<SceneTree, bool> then)
    {
        if (path is not null)
        {
            Click(game, path);
        }

        game.WaitFor(then, path is null ? "the lock to open" : $"what {path} leads to", seconds: 15);
    }
}

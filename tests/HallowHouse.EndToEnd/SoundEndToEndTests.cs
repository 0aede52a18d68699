using Xunit.Abstractions;

namespace HallowHouse.EndToEnd;

/// <summary>
/// What the player hears: OpenAL's wave driver records the game's output to a file, and the level
/// in the file around a tap shows whether its sound was played, and at what volume.
/// </summary>
public sealed class SoundEndToEndTests(ITestOutputHelper output) : IDisposable
{
    // RMS of the loudest 50 ms, of full scale. The effects peak well above the audible line; the
    // music at -80 dB (1/10000 of its level) stays far below the quiet one.
    private const double Audible = 0.01;
    private const double Quiet = 0.001;

    private readonly string folder = Directory.CreateTempSubdirectory("hallow-sound-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [SkippableFact]
    public void APickupIsHeardAndAnEffectIsSilentOnceTheEffectSliderIsDown()
    {
        DesktopGameTests.SkipWithoutDesktopTools();
        var wave = Path.Combine(folder, "out.wav");
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");
        using var game = new RunningGame(folder: folder, environment: new Dictionary<string, string> { ["ALSOFT_CONF"] = config, ["ALSOFT_DRIVERS"] = "wave" });
        var recording = new WaveRecording(wave);
        game.WaitForOutput("effects and the music are ready");
        StartANewGame(game);

        // The music off, so that the room is quiet between effects.
        SetVolume(game, "BGMslider", 0);
        var hush = Level(recording, () => { });
        Assert.True(hush < Quiet, $"The recording is not quiet with the music off (RMS {hush:F5})");
        output.WriteLine($"loudest 50 ms with the music off: {hush:F6}");

        var room = game.WaitFor(t => t.IsTappable("MoveTo_Room1_Sofa"), "the sofa in the first room");
        game.Click(room, "MoveTo_Room1_Sofa");
        var sofa = game.WaitFor(t => t.IsTappable("Room1_Sofa/Cushon1"), "the first cushion");
        game.Click(sofa, "Room1_Sofa/Cushon1");
        var jewel = game.WaitFor(t => t.IsTappable("Room1_Sofa/Jewel"), "the jewel under the cushion");
        var pickup = Level(recording, () => game.Click(jewel, "Room1_Sofa/Jewel"));
        Assert.True(pickup > Audible, $"The pickup's sound is not in the recording (RMS {pickup:F5})");
        game.WaitFor(t => !t.IsActive("Room1_Sofa/Jewel"), "the jewel taken");

        // A lock button at full effect volume, then with the slider at its left end.
        var back = game.WaitFor(t => t.IsTappable("HUD/BackArrow"), "the back arrow");
        game.Click(back, "HUD/BackArrow");
        game.Click(game.WaitFor(t => t.IsTappable("MoveTo_Room1_Shelf"), "the shelf"), "MoveTo_Room1_Shelf");
        game.Click(game.WaitFor(t => t.IsTappable("MoveTo_KeyPanel_Cupboard1"), "the cupboard lock"), "MoveTo_KeyPanel_Cupboard1");
        const string LockButton = "KeyPanel_Cupboard1/PasswordPanel/Button0";
        var panel = game.WaitFor(t => t.IsTappable(LockButton), "the cupboard lock's first wheel");
        var loud = Level(recording, () => game.Click(panel, LockButton));
        Assert.True(loud > Audible, $"The lock button is not heard at full effect volume (RMS {loud:F5})");

        SetVolume(game, "SEslider", 0);
        panel = game.WaitFor(t => t.IsTappable(LockButton), "the lock again");
        var silent = Level(recording, () => game.Click(panel, LockButton));
        Assert.True(silent < Quiet, $"The lock button is still heard with the effect slider at 0 (RMS {silent:F5}, at full {loud:F5})");

        output.WriteLine($"loudest 50 ms: pickup {pickup:F4}, lock button {loud:F4}, with the slider at 0 {silent:F6}");
        var prefs = File.ReadAllText(Path.Combine(game.DataDirectory, "prefs.json"));
        Assert.Contains("-80", prefs);
    }

    internal static void StartANewGame(RunningGame game)
    {
        var title = game.WaitFor(t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the title's new game button");
        game.Click(title, "NewGameButton");
        game.Click(game.WaitFor(t => t.IsTappable("StartButton"), "the guide's start button"), "StartButton");
        game.WaitFor(t => !t.IsActive("Pages/Guide") && t.IsTappable("HUD/ToolBar/SettingsButton"), "the game after the guide");
    }

    /// <summary>Opens the settings, drags the slider's knob to the given end and closes them again.</summary>
    private static void SetVolume(RunningGame game, string slider, double value)
    {
        game.Click(game.WaitFor(t => t.IsTappable("HUD/ToolBar/SettingsButton"), "the settings button"), "HUD/ToolBar/SettingsButton");
        var page = game.WaitFor(t => t.IsActive("Popups/Settings/" + slider) && t.IsTappable("Popups/Settings/CloseButton"), "the settings page");
        var knob = page.SliderPointOnScreen("Popups/Settings/" + slider, page.SliderValue("Popups/Settings/" + slider));
        game.Drag(knob, page.SliderPointOnScreen("Popups/Settings/" + slider, value < 0.5 ? -0.1 : 1.1));
        page = game.WaitFor(t => Math.Abs(t.SliderValue("Popups/Settings/" + slider) - value) < 0.001, $"{slider} dragged to {value}");
        game.Click(page, "Popups/Settings/CloseButton");
        game.WaitFor(t => !t.IsActive("Popups/Settings"), "the settings closed");
    }

    /// <summary>The level of the loudest moment of the recording from just before the action to a second and a half after it.</summary>
    private static double Level(WaveRecording recording, Action action)
    {
        var from = recording.Now;
        action();
        var deadline = from + 1.5;
        var wait = DateTime.UtcNow.AddSeconds(10);
        while (recording.Now < deadline && DateTime.UtcNow < wait)
        {
            Thread.Sleep(50);
        }

        return recording.LoudestRms(from, deadline);
    }
}

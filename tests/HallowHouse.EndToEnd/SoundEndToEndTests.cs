/*
 * Drives the real game through its window and checks its sound by measuring the WAV file that
 * OpenAL Soft writes in place of playing to a device. Each test starts a recorded game, goes
 * through the title and guide, sets the sliders it needs, then clicks objects found in scene
 * snapshots. Moments are seconds of recorded sound read from WaveRecording.Now, so a test marks a
 * start, acts, lets the recording run on and measures the stretch between. The temporary folder,
 * holding the recording and the OpenAL configuration, is the state the helpers share.
 */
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
    /// <summary>
    /// Ten times below Audible, so a level between the two, such as 0.005, fails either check.
    /// Music at full scale turned down by 80 dB would be 0.0001, a tenth of this.
    /// </summary>
    private const double Quiet = 0.001;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests write to the same
    /// out.wav.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hallow-sound-").FullName;

    /// <summary>
    /// Runs after the test method has returned, and so after its "using" has disposed the game that
    /// was writing into the folder.
    /// </summary>
    public void Dispose()
    {
        // A file still held open raises IOException; leaving the folder behind is preferred to
        // failing a test whose checks have passed.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Silence alone could also mean a sound that never plays, so the lock button is first measured
    /// loud and then, with only the effect slider changed, silent.
    /// </summary>
    [SkippableFact]
    public void APickupIsHeardAndAnEffectIsSilentOnceTheEffectSliderIsDown()
    {
        DesktopGameTests.SkipWithoutDesktopTools();
        using var game = StartRecorded(out var recording);
        StartANewGame(game);

        // The music off, so that the room is quiet between effects.
        SetVolume(game, "BGMslider", 0);
        // An empty action measures 1.5 s of the room by itself. Without this check, music still
        // playing could pass for the pickup's sound below.
        var hush = Level(recording, () => { });
        Assert.True(hush < Quiet, $"The recording is not quiet with the music off (RMS {hush:F5})");
        output.WriteLine($"loudest 50 ms with the music off: {hush:F6}");

        var room = game.WaitFor(t => t.IsTappable("MoveTo_Room1_Sofa"), "the sofa in the first room");
        game.Click(room, "MoveTo_Room1_Sofa");
        var sofa = game.WaitFor(t => t.IsTappable("Room1_Sofa/Cushon1"), "the first cushion");
        game.Click(sofa, "Room1_Sofa/Cushon1");
        var jewel = game.WaitFor(t => t.IsTappable("Room1_Sofa/Jewel"), "the jewel under the cushion");
        // The jewel is awaited before Level starts, so the measured window holds the click and not
        // the search for its target.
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
        // The settings page was open over the lock, so a fresh snapshot confirms that the button
        // can be tapped again before its silence is measured.
        panel = game.WaitFor(t => t.IsTappable(LockButton), "the lock again");
        var silent = Level(recording, () => game.Click(panel, LockButton));
        Assert.True(silent < Quiet, $"The lock button is still heard with the effect slider at 0 (RMS {silent:F5}, at full {loud:F5})");

        output.WriteLine($"loudest 50 ms: pickup {pickup:F4}, lock button {loud:F4}, with the slider at 0 {silent:F6}");
        // Both sliders are at their left end by now. The file is searched as plain text for -80,
        // the decibel figure given with the thresholds, so the check does not depend on the names
        // of the keys.
        var prefs = File.ReadAllText(Path.Combine(game.DataDirectory, "prefs.json"));
        Assert.Contains("-80", prefs);
    }

    /// <summary>
    /// The music is lined up with its source track once, and that single offset and gain must then
    /// hold for the whole stretch: a pause or a skip shifts what follows and shows as a mismatch.
    /// </summary>
    [SkippableFact]
    public void AScreenshotAndTheAlbumsFirstOpenLeaveNoGapAndNoJumpInTheMusic()
    {
        DesktopGameTests.SkipWithoutDesktopTools();
        // Loaded in the background while the game starts; music.Result below waits for it if it is
        // not done.
        var music = Task.Run(() => new MusicTrack());
        using var game = StartRecorded(out var recording);
        StartANewGame(game);

        // The effects off, so that what is recorded is the music alone.
        SetVolume(game, "SEslider", 0);
        // Read after the effect slider is down, so that no effect at full volume falls inside the
        // checked stretch.
        var from = recording.Now;
        var room = game.WaitFor(t => t.IsTappable("HUD/ToolBar/CameraButton") && t.AllArtDrawn, "the camera button over a drawn room");
        game.Click(room, "HUD/ToolBar/CameraButton");
        game.WaitFor(t => t.IsActive("Popups/ScreenShot/zoomWindow") && t.HasTexture("Popups/ScreenShot/zoomWindow/zoomImage"), "the new picture enlarged in the album");
        PlayOn(recording, 1);
        var closed = CloseTheAlbum(game);
        game.Click(closed, "HUD/ToolBar/AlbumButton");
        game.WaitFor(t => t.HasTexture("Popups/ScreenShot/slotBox/Slot0/Picture"), "the album open again with its picture");
        PlayOn(recording, 1);
        var to = recording.Now;

        // Where the music began in the recording: before it, nothing played, and silence is exact.
        var rate = recording.SampleRate;
        var before = recording.Mono(0, from);
        // The index counts frames from the start of the file, because the stretch begins at 0.
        // FindIndex gives -1 when every sample is zero.
        var onset = Array.FindIndex(before, sample => sample != 0);
        Assert.True(onset >= 0, "no music was recorded before the screenshot");
        var sound = recording.Mono(from, to);
        // The same truncation as WaveRecording uses for its first frame, so sound[0] is exactly
        // frame "start" of the recording.
        var start = (long)(from * rate);
        var track = music.Result;
        // The last two arguments lie a tenth of a second either side of the onset: at 48000 frames
        // a second, an onset of 96000 gives 91200 and 100800.
        var (offset, gain) = track.Align(sound, start, 0, rate / 10, onset - (rate / 10), onset + (rate / 10));
        output.WriteLine($"music from {onset / (double)rate:F3} s of the recording at gain {gain:F3}; checked {from:F2}-{to:F2} s");
        Assert.InRange(gain, 0.9, 1.1);

        var longestSilence = LongestRunOfZeros(sound);
        // The limit is one millisecond of exact zeros, 48 frames at a rate of 48000; shorter runs
        // can occur in the music itself.
        Assert.True(longestSilence < rate / 1000, $"the music drops out for {longestSilence * 1000.0 / rate:F1} ms");
        var mismatch = track.FirstMismatch(sound, start, offset, gain, rate / 20);
        // The message is built even when the check passes, hence the null-conditional reads of
        // mismatch. Its At counts frames from the start of the checked stretch.
        Assert.True(mismatch is null,
            $"at {from + ((mismatch?.At ?? 0) / (double)rate):F3} s the recording is not the music where it should be (off by {mismatch?.Error:F2} of its level)");
    }

    /// <summary>
    /// Piles sounds on top of each other in two ways, different effects and then the same one
    /// twice, and takes the peak over the entire session.
    /// </summary>
    [SkippableFact]
    public void TwoEffectsAndTheMusicTogetherNeverReachFullScale()
    {
        DesktopGameTests.SkipWithoutDesktopTools();
        using var game = StartRecorded(out var recording);
        StartANewGame(game);
        var from = recording.Now;

        // A pickup and a screenshot a moment later, over the music at full volume.
        var room = game.WaitFor(t => t.IsTappable("MoveTo_Room1_Sofa") && t.AllArtDrawn, "the sofa in the first room");
        game.Click(room, "MoveTo_Room1_Sofa");
        var sofa = game.WaitFor(t => t.IsTappable("Room1_Sofa/Cushon1"), "the first cushion");
        game.Click(sofa, "Room1_Sofa/Cushon1");
        // Both targets must be tappable in one snapshot, so that the two clicks below follow each
        // other with no wait between and their sounds overlap.
        var jewel = game.WaitFor(t => t.IsTappable("Room1_Sofa/Jewel") && t.IsTappable("HUD/ToolBar/CameraButton"), "the jewel under the cushion");
        game.Click(jewel, "Room1_Sofa/Jewel");
        game.Click(jewel, "HUD/ToolBar/CameraButton");
        game.WaitFor(t => t.IsActive("Popups/ScreenShot/zoomWindow"), "the picture taken");
        PlayOn(recording, 1.5);

        // And two presses of a lock's button as fast as a mouse can: the same sound twice, nearly in step.
        CloseTheAlbum(game);
        game.Click(game.WaitFor(t => t.IsTappable("HUD/BackArrow"), "the back arrow"), "HUD/BackArrow");
        game.Click(game.WaitFor(t => t.IsTappable("MoveTo_Room1_Shelf"), "the shelf"), "MoveTo_Room1_Shelf");
        game.Click(game.WaitFor(t => t.IsTappable("MoveTo_KeyPanel_Cupboard1"), "the cupboard lock"), "MoveTo_KeyPanel_Cupboard1");
        const string LockButton = "KeyPanel_Cupboard1/PasswordPanel/Button0";
        var panel = game.WaitFor(t => t.IsTappable(LockButton), "the cupboard lock's first wheel");
        var (x, y) = panel.ButtonCentreOnScreen(LockButton);
        // One xdotool process moves the pointer and clicks twice 1 ms apart; two separate runs
        // would add the time of starting a process between the presses.
        Tools.Run("xdotool", game.DisplayEnvironment, "mousemove", $"{x}", $"{y}", "click", "--repeat", "2", "--delay", "1", "1");
        PlayOn(recording, 1);

        var peak = recording.Peak(from, recording.Now);
        var loudest = recording.LoudestRms(from, recording.Now);
        output.WriteLine($"peak {20 * Math.Log10(peak):F2} dBFS, loudest 50 ms {20 * Math.Log10(loudest):F1} dBFS");
        // An empty stretch has a peak of 0 and would pass the ceiling check below, so the
        // recording must first be shown to hold sound.
        Assert.True(loudest > Audible, $"the effects are not in the recording (RMS {loudest:F4})");
        // The bound is 10^(-0.9/20), about 0.902, which leaves 0.1 dB above the limiter's own
        // ceiling of about 0.891.
        Assert.True(peak < Math.Pow(10, -0.9 / 20), $"the mix peaks at {20 * Math.Log10(peak):F2} dBFS, over the limiter's -1 dBFS");
    }

    /// <summary>Esc closes the enlarged picture, then the album's row of pictures.</summary>
    private static SceneTree CloseTheAlbum(RunningGame game)
    {
        // The second Escape waits until the first has taken effect. The snapshot returned has the
        // album button tappable, so a caller can click it straight away.
        game.Keys("Escape");
        game.WaitFor(t => !t.IsActive("Popups/ScreenShot/zoomWindow"), "the picture closed");
        game.Keys("Escape");
        return game.WaitFor(t => !t.IsActive("Popups/ScreenShot/slotBox") && t.IsTappable("HUD/ToolBar/AlbumButton"), "the album closed");
    }

    /// <summary>
    /// The caller owns the game and must dispose it. The recording may be created before its file
    /// exists, since the header is read on demand, and the wait for the ready message keeps tests
    /// from acting before the sound is loaded.
    /// </summary>
    private RunningGame StartRecorded(out WaveRecording recording)
    {
        var wave = Path.Combine(folder, "out.wav");
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");
        var game = new RunningGame(folder: folder, environment: new Dictionary<string, string> { ["ALSOFT_CONF"] = config, ["ALSOFT_DRIVERS"] = "wave" });
        recording = new WaveRecording(wave);
        game.WaitForOutput("effects and the music are ready");
        return game;
    }

    /// <summary>Waits until the recording has run on by the given seconds of sound.</summary>
    private static void PlayOn(WaveRecording recording, double seconds)
    {
        // Progress is judged by the sound on disk, not by the clock. The clock only limits the
        // wait, to 10 s beyond the length asked for; after that the method returns without
        // failing. A negative length returns at once.
        var until = recording.Now + seconds;
        var wait = DateTime.UtcNow.AddSeconds(10 + seconds);
        while (recording.Now < until && DateTime.UtcNow < wait)
        {
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Counts only samples of exactly 0, so very quiet sound ends a run: 0, 0, 0.1, 0 gives 2. An
    /// empty array gives 0.
    /// </summary>
    private static int LongestRunOfZeros(double[] samples)
    {
        int longest = 0, run = 0;
        foreach (var sample in samples)
        {
            run = sample == 0 ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest;
    }

    /// <summary>
    /// Returns only when the guide is gone and the settings button can be tapped, which SetVolume
    /// and the room clicks rely on.
    /// </summary>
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
        // The slider's value doubles as the knob's position along the track, 0 to 1, so the drag
        // starts on the knob wherever it stands.
        var knob = page.SliderPointOnScreen("Popups/Settings/" + slider, page.SliderValue("Popups/Settings/" + slider));
        // Aims a tenth of the track's width past the end, so rounding to whole pixels cannot stop
        // the knob short. Only 0 and 1 can be asked for: 0.3 would drag to the left end and the
        // wait below would not be met.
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
        // Waits for what is left of the 1.5 s, counted from before the action: if the action took
        // 0.4 s of sound, 1.1 s remain. A slower action leaves nothing to wait for, and the
        // measured window stays the same.
        PlayOn(recording, from + 1.5 - recording.Now);
        return recording.LoudestRms(from, from + 1.5);
    }
}

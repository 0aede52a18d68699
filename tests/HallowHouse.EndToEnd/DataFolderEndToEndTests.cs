/*
 * Runs the built game as a separate process and judges it by its files, its exit code and its
 * windows. The lock test drives the first copy through RunningGame and starts the second with
 * Start, because that one is expected to stop at a message and not to reach the title. The
 * fresh-home test starts the game through a shell with its own environment, so it uses the
 * WaitFor, Click and ClickUntil helpers here, which read the scene tree the game writes to the
 * --inspect path. Both tests work under a temporary root that is deleted at the end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace HallowHouse.EndToEnd;

/// <summary>
/// The data folder as the real program leaves it: a second copy on a folder in use touches nothing
/// and a killed first copy does not block the next start; under a fresh home every folder and file
/// the game makes is the user's alone, and nothing it made in the temporary folder outlives it.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderEndToEndTests
{
    [SkippableFact]
    public void ASecondCopyOnAFolderInUseLeavesTheStoreUntouchedAndAKilledFirstCopyDoesNotBlockTheNext()
    {
        DesktopGameTests.SkipWithoutDesktopTools();
        var folder = Directory.CreateTempSubdirectory("hallow-e2e-lock-").FullName;
        try
        {
            string data;
            // The block's end kills the first copy while its folder stays, which sets up the
            // second half of the test.
            using (var first = new RunningGame(folder: folder))
            {
                data = first.DataDirectory;
                var title = first.WaitFor(t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the title");
                first.Click(title, "NewGameButton");
                first.Click(first.WaitFor(t => t.IsTappable("StartButton"), "the guide"), "StartButton");
                // The store must be on disk before the snapshot, or the first copy's own save
                // would look like a change made by the second.
                first.WaitFor(t => !t.IsActive("Pages/Guide") && File.Exists(Path.Combine(data, "prefs.json")), "the first save");
                var before = Snapshot(data);

                using var second = Start(first.DisplayEnvironment, "--data-dir", data);
                // Reading starts at once so that a full pipe cannot stall the second copy; the
                // result is used only after it has exited.
                var errors = second.StandardError.ReadToEndAsync();
                // The --sync option makes xdotool wait until a window of that name exists; the
                // first line is the first match's id.
                var window = Tools.Run("xdotool", first.DisplayEnvironment, "search", "--sync", "--name", "already running").Split('\n')[0].Trim();
                var (x, y, width, height) = Geometry(first.DisplayEnvironment, window);
                // A plain fill has very few colours, while drawn text with smoothed edges has more
                // than 8.
                Assert.True(first.ColoursIn(first.Screenshot("second.png"), x, y, width, height) > 8, "The second copy's window shows no message");
                // A click lost on a busy machine is made again; the window closes on the first it sees.
                for (var click = 0; click < 5 && !second.HasExited; click++)
                {
                    // Each click goes to the window's centre and is given 10 seconds, so five lost
                    // clicks take about 50 seconds before the test fails.
                    Tools.Run("xdotool", first.DisplayEnvironment, "mousemove", $"{x + (width / 2)}", $"{y + (height / 2)}", "click", "1");
                    second.WaitForExit(10_000);
                }

                Assert.True(second.HasExited, "The second copy did not close on a click");
                Assert.Equal(3, second.ExitCode);
                Assert.Contains("in use by another copy", errors.Result);
                Assert.Equal(before, Snapshot(data));
                // The second copy's start and end must not have disturbed the game that holds the
                // folder.
                first.WaitFor(t => t.IsTappable("HUD/RightArrow"), "the first copy still playing");
            }

            // Disposing the game killed it with SIGKILL: its lock went with it.
            using var next = new RunningGame(folder: folder);
            // The continue button needs the saved game, so this shows both that the folder opens
            // and that the record survived the kill.
            next.WaitFor(t => t.IsTappable("ContinueButton"), "the title of a start after the kill");
        }
        finally
        {
            // The games declared with using inside the try are disposed before this runs, so none
            // is still writing to the folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void UnderAFreshHomeEverythingTheGameMakesIsTheUsersAloneAndNothingOutlivesItInTheTemporaryFolder()
    {
        DesktopGameTests.SkipWithoutDesktopTools();
        var root = Directory.CreateTempSubdirectory("hallow-e2e-home-").FullName;
        var home = Directory.CreateDirectory(Path.Combine(root, "home")).FullName;
        var temporary = Directory.CreateDirectory(Path.Combine(root, "tmp")).FullName;
        // Outside the home, as the game is told this path; it is added to the list of checked
        // files by hand below.
        var tree = Path.Combine(root, "tree.json");
        try
        {
            using var display = VirtualDisplay.Start();
            var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
            var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            // The shell takes the executable as $0 and the rest as "$@". With umask 022 a file
            // made without care would come out as 644 and a folder as 755, so private modes must
            // be the game's own doing. The exec replaces the shell, so the process id, the kill
            // and the exit code are the game's.
            foreach (var arg in new[] { "-c", "umask 022; exec \"$0\" \"$@\"", Tools.HostExecutable, "--windowed", "540x960", "--inspect", tree })
            {
                start.ArgumentList.Add(arg);
            }

            // Inherited XDG folders would lead the game away from the fresh home, and an inherited
            // diagnostics setting would change what the runtime itself makes in the temporary
            // folder.
            foreach (var name in new[] { "XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_CACHE_HOME", "DOTNET_EnableDiagnostics" })
            {
                start.Environment.Remove(name);
            }

            start.Environment["HOME"] = home;
            start.Environment["TMPDIR"] = temporary;
            start.Environment["DISPLAY"] = display.Name;
            // OpenAL Soft's null driver plays to nothing, so no sound device is needed.
            start.Environment["ALSOFT_DRIVERS"] = "null";
            using var game = Process.Start(start)!;
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            try
            {
                var title = WaitFor(game, tree, t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the title");
                var guide = ClickUntil(game, tree, env, title, "NewGameButton", t => t.IsTappable("StartButton"), "the guide");
                ClickUntil(game, tree, env, guide, "StartButton", t => !t.IsActive("Pages/Guide"), "the game");

                // The art cache is written by the art workers as they draw: the first picture is awaited, not hoped for.
                var save = Path.Combine(home, ".local", "share", "hallow-house", "prefs.json");
                var raster = Path.Combine(home, ".cache", "hallow-house", "raster");
                WaitFor(game, tree, t => File.Exists(save) && Directory.Exists(raster) && Directory.EnumerateFiles(raster, "*.px").Any(), "the first save and the first cached picture");
                // An orderly end, unlike a kill, so the game can write its settings and clear up
                // what it made before the checks below.
                Tools.Run("xdotool", env, "key", "ctrl+q");
                Assert.True(game.WaitForExit(30_000), "Ctrl+Q did not end the game");
            }
            finally
            {
                // Reached with the game still running only when a step above failed; it must end
                // before its folders are deleted.
                if (!game.HasExited)
                {
                    game.Kill();
                    game.WaitForExit(5000);
                }
            }

            // Result waits for both streams to close, which they do as the game is gone.
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{output.Result}\n{errors.Result}");
            // Every file and folder under the home at any depth, with the tree file added; the
            // home itself is not in the list.
            var made = Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories).Append(tree).Order().ToList();
            foreach (var folder in new[] { ".local/share/hallow-house", ".config/hallow-house", ".cache/hallow-house/raster" })
            {
                Assert.Contains(Path.Combine(home, folder), made);
            }

            Assert.Contains(Path.Combine(home, ".config", "hallow-house", "settings.json"), made);
            Assert.Contains(made, f => f.Contains("/raster/", StringComparison.Ordinal) && f.EndsWith(".px", StringComparison.Ordinal));
            // Folders must be exactly 700 and files exactly 600. A file left at 644 would be
            // listed as "644" and its path, so one failure names each offender.
            var open = made.Where(p => File.GetUnixFileMode(p) != (Directory.Exists(p) ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite))
                .Select(p => $"{Convert.ToString((int)File.GetUnixFileMode(p), 8)} {p}").ToList();
            Assert.True(open.Count == 0, "Not the user's alone:\n" + string.Join("\n", open));
            Assert.Empty(Directory.GetFileSystemEntries(temporary));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The given variables are laid over the inherited environment; the caller owns the process and
    /// disposes it.
    /// </summary>
    private static Process Start(IReadOnlyDictionary<string, string> env, params string[] args)
    {
        var start = new ProcessStartInfo(Tools.HostExecutable) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (key, value) in env)
        {
            start.Environment[key] = value;
        }

        // Set after the caller's variables, so it wins over a value among them.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return Process.Start(start)!;
    }

    // Every file of the folder by name, with a hash of its bytes; the lock file (held, so the
    // runtime's own locking refuses to read it) holds nothing and is known by its length.
    private static string Snapshot(string folder) => string.Join("\n", Directory.GetFiles(folder).Order().Select(f =>
        Path.GetFileName(f) == "hallow-house.lock"
            ? $"lock {new FileInfo(f).Length}"
            : $"{Path.GetFileName(f)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))}"));

    private static (int X, int Y, int Width, int Height) Geometry(IReadOnlyDictionary<string, string> env, string window)
    {
        // The --shell form prints lines such as X=330, which split into the key X and the number
        // 330; each value has to be a whole number.
        var values = Tools.Run("xdotool", env, "getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    // A click the game never saw (the button is still there a few seconds on) is made again.
    private static SceneTree ClickUntil(Process game, string tree, IReadOnlyDictionary<string, string> env, SceneTree shown, string button, Func<SceneTree, bool> done, string what)
    {
        // Makes at most five clicks, and returns the first tree that meets the condition.
        for (var attempt = 1; ; attempt++)
        {
            Click(env, shown, button);
            // The last click gets the full wait, which fails the test itself if nothing comes of
            // it.
            if (attempt == 5)
            {
                return WaitFor(game, tree, done, what);
            }

            // Waits for the result or for 120 more frames: clicked at frame 300, the button is
            // looked at again from frame 421 on.
            var seen = WaitFor(game, tree, t => done(t) || t.Frame > shown.Frame + 120, what);
            if (done(seen))
            {
                return seen;
            }

            // The button is gone, so the click was seen and its result is only slow; another click
            // could hit whatever took its place.
            if (!seen.IsTappable(button))
            {
                return WaitFor(game, tree, done, what);
            }

            // The next click aims by the newer tree, and the 120 frames count from there.
            shown = seen;
        }
    }

    private static SceneTree WaitFor(Process game, string tree, Func<SceneTree, bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            // A game that has ended will write no further tree, so the wait fails at once and not
            // after the full minute.
            Assert.False(game.HasExited, $"The game exited waiting for {what}");
            try
            {
                // The game may be writing the file at this moment: a missing, locked or
                // half-written tree counts as not yet and is read again after the pause.
                if (File.Exists(tree) && new SceneTree(System.Text.Json.JsonDocument.Parse(File.ReadAllText(tree, Encoding.UTF8))) is { } read && condition(read))
                {
                    return read;
                }
            }
            catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
            {
            }

            Thread.Sleep(50);
        }

        Assert.Fail($"Timed out waiting for {what}");
        // Never reached, as Assert.Fail throws; the compiler wants a value here.
        return null!;
    }

    private static void Click(IReadOnlyDictionary<string, string> env, SceneTree tree, string path)
    {
        // The tree gives the button's centre in screen coordinates, which xdotool's mousemove
        // takes as they are.
        var (x, y) = tree.ButtonCentreOnScreen(path);
        Tools.Run("xdotool", env, "mousemove", $"{x}", $"{y}", "click", "1");
    }
}

using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace HallowHouse.EndToEnd;

/// <summary>
/// The real program in a window on a virtual display, with its data in a temporary folder and its
/// scene tree written to an inspector file. Clicks go through the X server as a player's would.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    private readonly VirtualDisplay display;
    private readonly WindowManager? windowManager;
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly Dictionary<string, string> env;
    private readonly bool ownsFolder;

    /// <param name="folder">A folder of the caller's to keep the data in (and keep after the run), e.g. to start again on the same data.</param>
    /// <param name="environment">More environment for the program, e.g. where OpenAL sends its sound.</param>
    /// <param name="program">Which build to start, and how; the one beside the tests by default.</param>
    /// <param name="windowSize">The window size asked for on the command line; null starts with the remembered window.</param>
    /// <param name="screen">The virtual screen's size and depth, as Xvfb takes it.</param>
    /// <param name="withWindowManager">True to run openbox on the display before the game starts.</param>
    public RunningGame(
        string? windowSize = "540x960",
        string? folder = null,
        IReadOnlyDictionary<string, string>? environment = null,
        GameProgram? program = null,
        string screen = "1280x2000x24",
        bool withWindowManager = false)
    {
        program ??= GameProgram.Built;
        ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("hallow-e2e-").FullName;
        display = VirtualDisplay.Start(screen);
        env = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        if (withWindowManager)
        {
            windowManager = WindowManager.Start(env);
        }

        var start = new ProcessStartInfo(program.File) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        string[] size = windowSize is null ? [] : ["--windowed", windowSize];
        foreach (var arg in program.LeadingArguments.Concat(["--data-dir", program.MapPath(DataDirectory), "--inspect", program.MapPath(InspectFile), .. size]))
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display.Name;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        // A killed runtime leaves its diagnostic pipes behind in the temp folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(Folder, "cache");
        foreach (var (key, value) in program.Environment.Concat(environment ?? new Dictionary<string, string>()))
        {
            start.Environment[key] = value;
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Folder { get; }

    /// <summary>The environment that points the desktop tools at this game's display.</summary>
    public IReadOnlyDictionary<string, string> DisplayEnvironment => env;

    public string DataDirectory => Path.Combine(Folder, "data");

    public string InspectFile => Path.Combine(Folder, "tree.json");

    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>Waits until the inspector shows what the condition asks for; fails with the program's output.</summary>
    public SceneTree WaitFor(Func<SceneTree, bool> condition, string what, double seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        SceneTree? last = null;
        while (DateTime.UtcNow < deadline)
        {
            if (process.HasExited)
            {
                Assert.Fail($"The game exited ({process.ExitCode}) waiting for {what}:\n{Output}");
            }

            if (TryRead() is { } tree)
            {
                last = tree;
                if (condition(tree))
                {
                    return tree;
                }
            }

            Thread.Sleep(50);
        }

        Assert.Fail($"Timed out waiting for {what}. Program output:\n{Output}\nLast tree frame: {last?.Frame}");
        return null!;
    }

    /// <summary>Clicks the centre of a button, where the inspector says it is on the screen.</summary>
    public void Click(SceneTree tree, string path)
    {
        var (x, y) = tree.ButtonCentreOnScreen(path);
        Tools.Run("xdotool", env, "mousemove", $"{x}", $"{y}", "click", "1");
    }

    /// <summary>Waits for the program to end by itself; false when it is still running at the deadline.</summary>
    public bool WaitForExit(double seconds) => process.WaitForExit(TimeSpan.FromSeconds(seconds));

    /// <summary>Waits until the program has written a line containing the text.</summary>
    public void WaitForOutput(string text, double seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (DateTime.UtcNow > deadline || process.HasExited)
            {
                Assert.Fail($"The program did not write \"{text}\":\n{Output}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>Presses the mouse at one point, moves it in small steps to another and lets go there.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to, int steps = 8)
    {
        Tools.Run("xdotool", env, "mousemove", $"{from.X}", $"{from.Y}", "mousedown", "1");
        for (var i = 1; i <= steps; i++)
        {
            var x = from.X + ((to.X - from.X) * i / steps);
            var y = from.Y + ((to.Y - from.Y) * i / steps);
            Tools.Run("xdotool", env, "mousemove", $"{x}", $"{y}");
            Thread.Sleep(30);
        }

        Tools.Run("xdotool", env, "mouseup", "1");
    }

    /// <summary>A screenshot of the whole virtual screen.</summary>
    public string Screenshot(string name)
    {
        var file = Path.Combine(Folder, name);
        Tools.Run("import", env, "-window", "root", file);
        return file;
    }

    /// <summary>Distinct colours in an area of a picture: a blank or failed frame has one or two.</summary>
    public int ColoursIn(string picture, int x, int y, int width, int height) =>
        int.Parse(Tools.Run("convert", env, picture, "-crop", $"{width}x{height}+{x}+{y}", "+repage", "-format", "%k", "info:").Trim(), System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }

        process.Dispose();
        windowManager?.Dispose();
        display.Dispose();
        if (!ownsFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private SceneTree? TryRead()
    {
        try
        {
            return File.Exists(InspectFile) ? new SceneTree(JsonDocument.Parse(File.ReadAllText(InspectFile))) : null;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }
}

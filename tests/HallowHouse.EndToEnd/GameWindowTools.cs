using System.Globalization;

namespace HallowHouse.EndToEnd;

/// <summary>Keys and window operations sent to the game through the X server, as a player's desktop would.</summary>
internal static class GameWindowTools
{
    /// <summary>Gives the game's window the keyboard focus, then types the keys (xdotool names, e.g. "Right", "ctrl+q").</summary>
    public static void Keys(this RunningGame game, params string[] keys)
    {
        Focus(game);
        Thread.Sleep(100);
        Tools.Run("xdotool", game.DisplayEnvironment, ["key", "--delay", "150", .. keys]);
    }

    // Only a viewable window takes the focus: one not yet mapped refused it with BadMatch (once in
    // ten runs on a busy machine), so only visible windows are searched, again until one is.
    private static void Focus(RunningGame game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            try
            {
                Tools.Run("xdotool", game.DisplayEnvironment, ["search", "--onlyvisible", "--name", "^Hallow House$", "windowfocus"]);
                return;
            }
            catch (InvalidOperationException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>The game window's place and size as the X server has them.</summary>
    public static (int X, int Y, int Width, int Height) XGeometry(this RunningGame game)
    {
        var shell = Tools.Run("xdotool", game.DisplayEnvironment, "search", "--name", "^Hallow House$", "getwindowgeometry", "--shell");
        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('='))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public static void ResizeWindow(this RunningGame game, int width, int height) =>
        Tools.Run("xdotool", game.DisplayEnvironment, "search", "--name", "^Hallow House$", "windowsize", $"{width}", $"{height}");

    /// <summary>A part of a screenshot as its own picture.</summary>
    public static string Crop(this RunningGame game, string picture, (int X, int Y, int Width, int Height) area, string name)
    {
        var file = Path.Combine(game.Folder, name);
        Tools.Run("convert", game.DisplayEnvironment, picture, "-crop", $"{area.Width}x{area.Height}+{area.X}+{area.Y}", "+repage", file);
        return file;
    }

    /// <summary>Root-mean-square difference of two pictures of one size, 0 (same) to 1.</summary>
    /// <summary>
    /// The normalised RMSE of two pictures of one size; or, <paramref name="search"/>, of the smaller
    /// <paramref name="b"/> at the place of <paramref name="a"/> it fits best.
    /// </summary>
    public static double Difference(this RunningGame game, string a, string b, bool search = false)
    {
        // compare reports through its exit code and standard error; "-metric RMSE" prints "abs (normalised)".
        var start = new System.Diagnostics.ProcessStartInfo("compare") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in (string[])["-metric", "RMSE", .. search ? ["-subimage-search"] : (string[])[], a, b, "null:"])
        {
            start.ArgumentList.Add(arg);
        }

        using var process = System.Diagnostics.Process.Start(start)!;
        var report = process.StandardError.ReadToEnd();
        process.WaitForExit();
        var open = report.IndexOf('(', StringComparison.Ordinal);
        var close = report.IndexOf(')', StringComparison.Ordinal);
        return open >= 0 && close > open
            ? double.Parse(report[(open + 1)..close], CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"compare said: {report}");
    }
}

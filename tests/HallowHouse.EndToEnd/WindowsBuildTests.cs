using System.Globalization;

namespace HallowHouse.EndToEnd;

/// <summary>The Windows build, made on this machine, started under Wine as a player on Windows would.</summary>
public sealed class WindowsBuildTests : IDisposable
{
    private readonly string prefix = Directory.CreateTempSubdirectory("hallow-wine-").FullName;

    public void Dispose()
    {
        try
        {
            Tools.Run("wineserver", new Dictionary<string, string> { ["WINEPREFIX"] = prefix }, "-k");
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException or System.ComponentModel.Win32Exception)
        {
            // No server left running for this prefix.
        }

        Directory.Delete(prefix, recursive: true);
    }

    [SkippableFact]
    public void TheWindowsBuildShowsTheSameTitleAndANewGameReachesTheGuide()
    {
        DesktopGameTests.SkipWithoutDesktopTools();
        Skip.If(Tools.Missing("wine", "wineserver") is not null, "wine is not installed (apt-get install wine)");

        var linuxTitle = TitleShot(new RunningGame(), "linux-title.png", prefix);
        var windows = GameProgram.UnderWine(Path.Combine(PublishedBuild.For("win-x64"), "HallowHouse.exe"), prefix);

        // The prefix is made whole before the game starts: its drives are not there until then.
        Tools.Run("wineboot", windows.Environment, TimeSpan.FromMinutes(3), "--init");
        Tools.Run("wineserver", windows.Environment, TimeSpan.FromMinutes(3), "-w");
        using var game = new RunningGame(program: windows);

        var title = game.WaitFor(t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the Windows build's title", seconds: 90);
        var windowsTitle = Crop(game, game.Screenshot("windows-title.png"), title.Window, "windows-title-crop.png");
        var difference = MeanDifference(game, linuxTitle, windowsTitle);
        Assert.True(difference < 0.04, $"The Windows build's title differs from the Linux build's by {difference:0.000}");

        game.Click(title, "NewGameButton");
        game.WaitFor(t => t.IsTappable("StartButton") && !t.IsActive("Pages/Title"), "the guide after New Game", seconds: 60);
    }

    private static string TitleShot(RunningGame linux, string name, string keepIn)
    {
        using (linux)
        {
            var title = linux.WaitFor(t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the Linux build's title");
            var file = Crop(linux, linux.Screenshot(name), title.Window, name);
            var kept = Path.Combine(keepIn, name);
            File.Copy(file, kept, overwrite: true);
            return kept;
        }
    }

    private static string Crop(RunningGame game, string shot, (int X, int Y, int Width, int Height) window, string name)
    {
        var file = Path.Combine(game.Folder, "crop-" + name);
        Tools.Run("convert", game.DisplayEnvironment, shot, "-crop", $"{window.Width}x{window.Height}+{window.X}+{window.Y}", "+repage", file);
        return file;
    }

    // The mean of the per-pixel difference, 0 (the same) to 1; the banner's ships and bats move,
    // so two shots of one title are never quite the same.
    private static double MeanDifference(RunningGame game, string a, string b) =>
        double.Parse(
            Tools.Run("convert", game.DisplayEnvironment, a, b, "-compose", "difference", "-composite", "-colorspace", "gray", "-format", "%[fx:mean]", "info:").Trim(),
            CultureInfo.InvariantCulture);
}

/*
 * Checks that the window's place and size are kept in the same settings.json as the other
 * settings. WindowStateFile.Write merges the state into what the file already holds, and Read
 * gives it back, or null if it cannot be used. A failed write returns false and logs one line, so
 * the game can go on without a remembered window.
 */
using HallowHouse.Desktop.Startup;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop.Tests.Startup;

public sealed class WindowStateFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hallow-window-").FullName;

    /// <summary>
    /// The config folder is not made with the temporary one: tests that need a file there create it
    /// first, and one relies on its absence.
    /// </summary>
    private string SettingsPath => Path.Combine(folder, "config", "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheWindowIsRememberedBesideTheOtherSettings()
    {
        var log = new MemoryLog();
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "{ \"storeUrl\": \"https://store.example/hh\", // kept\n }");
        var state = new WindowState(120, 80, 600, 1000, true);

        Assert.True(WindowStateFile.Write(SettingsPath, state, log));

        Assert.Equal(state, WindowStateFile.Read(SettingsPath, log));
        Assert.Equal("https://store.example/hh", SettingsFile.Read(SettingsPath, log).StoreUrl);
        // The write goes through a temporary file, which must not be left beside the settings.
        Assert.Equal(["settings.json"], Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheSettingsAreReadableByTheirUserOnlyEvenOverALeftoverTemporaryFile()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        // A file left from a broken write, readable by others. Writing into it would keep its
        // permissions, and moving it into place would carry them over to the settings, so the
        // write must not inherit them.
        File.WriteAllText(SettingsPath + ".tmp", "half");
        File.SetUnixFileMode(SettingsPath + ".tmp", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        Assert.True(WindowStateFile.Write(SettingsPath, new WindowState(0, 0, 540, 960, false), new MemoryLog()));

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsPath));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    /// <summary>
    /// The config folder does not exist at this point, so Write has to create it before the file.
    /// </summary>
    [Fact]
    public void AMissingFolderIsCreated()
    {
        Assert.True(WindowStateFile.Write(SettingsPath, new WindowState(0, 0, 540, 960, false), new MemoryLog()));

        Assert.Equal(540, WindowStateFile.Read(SettingsPath, new MemoryLog())!.Width);
    }

    /// <summary>
    /// Beside broken JSON, the rows cover a window too small to use, values of the wrong kind and a
    /// root that is no object. All read as null, the same as no remembered window.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{ \"window\": { \"width\": 20, \"height\": 30 } }")]
    [InlineData("{ \"window\": \"big\" }")]
    [InlineData("{ \"window\": null }")]
    [InlineData("[1, 2]")]
    public void AnUnreadableOrUnusableWindowIsForgottenQuietly(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, content);

        Assert.Null(WindowStateFile.Read(SettingsPath, new MemoryLog()));
    }

    [Fact]
    public void DamagedSettingsAreLeftForTheirOwnerAndTheGameGoesOn()
    {
        var log = new MemoryLog();
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "{ not json");

        // The old content has to be read to be merged, and this cannot be. Writing anyway would
        // destroy what its owner could still repair, so the file stays as it is.
        Assert.False(WindowStateFile.Write(SettingsPath, new WindowState(0, 0, 540, 960, false), log));

        Assert.Equal("{ not json", File.ReadAllText(SettingsPath));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOnlyTheRememberedWindow()
    {
        // A file stands where the settings folder should be, so no folder can be created or
        // written there, whatever rights the user running the tests has.
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "");
        var log = new MemoryLog();

        Assert.False(WindowStateFile.Write(Path.Combine(blocked, "settings.json"), new WindowState(0, 0, 540, 960, false), log));

        Assert.Single(log.Lines);
    }
}

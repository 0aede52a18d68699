namespace HallowHouse.Desktop.Startup;

/// <summary>
/// The folders the game uses on this machine: after the XDG base directory conventions on Linux and
/// the other Unix desktops, and in the user's application data folders on Windows.
/// </summary>
public sealed record HostPaths(string DataDirectory, string SettingsFile, string CacheDirectory)
{
    public const string AppFolder = "hallow-house";

    /// <summary>The folder's name on Windows, where application folders carry the program's name.</summary>
    public const string WindowsAppFolder = "Hallow House";

    public static HostPaths Resolve(string? dataDirOverride, Func<string, string?> environment) =>
        Resolve(dataDirOverride, environment, OperatingSystem.IsWindows());

    public static HostPaths Resolve(string? dataDirOverride, Func<string, string?> environment, bool windows)
    {
        var cache = windows ? WindowsCache(environment) : UnixCache(environment);
        if (dataDirOverride is not null)
        {
            var dir = Path.GetFullPath(dataDirOverride);
            return new HostPaths(dir, Path.Combine(dir, "settings.json"), cache);
        }

        if (windows)
        {
            // Saves and settings roam with the user (%APPDATA%); the art cache stays on this machine.
            var data = Path.Combine(WindowsFolder(environment, "APPDATA", Environment.SpecialFolder.ApplicationData), WindowsAppFolder);
            return new HostPaths(data, Path.Combine(data, "settings.json"), cache);
        }

        return new HostPaths(
            Path.Combine(UnixBase(environment, "XDG_DATA_HOME", Path.Combine(".local", "share")), AppFolder),
            Path.Combine(UnixBase(environment, "XDG_CONFIG_HOME", ".config"), AppFolder, "settings.json"),
            cache);
    }

    private static string UnixCache(Func<string, string?> environment) =>
        Path.Combine(UnixBase(environment, "XDG_CACHE_HOME", ".cache"), AppFolder);

    private static string WindowsCache(Func<string, string?> environment) =>
        Path.Combine(WindowsFolder(environment, "LOCALAPPDATA", Environment.SpecialFolder.LocalApplicationData), WindowsAppFolder, "cache");

    private static string UnixBase(Func<string, string?> environment, string variable, string fallback)
    {
        // The XDG rules: a relative value is invalid and is ignored.
        if (environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value))
        {
            return value;
        }

        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, fallback);
    }

    private static string WindowsFolder(Func<string, string?> environment, string variable, Environment.SpecialFolder folder) =>
        environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : Environment.GetFolderPath(folder);
}

namespace HallowHouse.Desktop.Startup;

/// <summary>The folders the game uses on this machine, after the XDG base directory conventions.</summary>
public sealed record HostPaths(string DataDirectory, string SettingsFile, string CacheDirectory)
{
    public const string AppFolder = "hallow-house";

    public static HostPaths Resolve(string? dataDirOverride, Func<string, string?> environment)
    {
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Base(string variable, string fallback) =>
            environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);

        var cache = Path.Combine(Base("XDG_CACHE_HOME", ".cache"), AppFolder);
        if (dataDirOverride is not null)
        {
            var dir = Path.GetFullPath(dataDirOverride);
            return new HostPaths(dir, Path.Combine(dir, "settings.json"), cache);
        }

        return new HostPaths(
            Path.Combine(Base("XDG_DATA_HOME", Path.Combine(".local", "share")), AppFolder),
            Path.Combine(Base("XDG_CONFIG_HOME", ".config"), AppFolder, "settings.json"),
            cache);
    }
}

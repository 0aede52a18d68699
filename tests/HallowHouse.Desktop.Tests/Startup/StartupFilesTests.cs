/*
 * Checks what the desktop host finds or reads as it starts: its folders, the settings file, the
 * services built from them, the cache of drawn pictures on disk and the art library.
 * HostPaths.Resolve tells where settings.json lies, SettingsFile.Read turns it into settings, and
 * HostServices.Create hands those to the ad service. Missing or damaged input leads to defaults or
 * a miss, not to an exception. Tests that touch the disk do so in a temporary folder of their own.
 */
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Startup;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop.Tests.Startup;

public sealed class StartupFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hallow-host-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A data folder given as an option wins over the XDG variables and takes the settings file
    /// with it. A relative XDG path is ignored in favour of the default below HOME.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "/home/p/.local/share/hallow-house", "/home/p/.config/hallow-house/settings.json")]
    [InlineData("/xdg/data", "/xdg/config", null, "/xdg/data/hallow-house", "/xdg/config/hallow-house/settings.json")]
    [InlineData("relative/ignored", null, null, "/home/p/.local/share/hallow-house", "/home/p/.config/hallow-house/settings.json")]
    [InlineData("/xdg/data", "/xdg/config", "/qa", "/qa", "/qa/settings.json")]
    public void FindsTheFoldersAfterXdgOrTheDataDirOption(string? xdgData, string? xdgConfig, string? dataDir, string data, string settings)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = xdgData, ["XDG_CONFIG_HOME"] = xdgConfig };

        // The environment comes in as a lookup, so the variables of the machine running the tests
        // play no part.
        var paths = HostPaths.Resolve(dataDir, name => env.GetValueOrDefault(name));

        Assert.Equal(data, paths.DataDirectory);
        Assert.Equal(settings, paths.SettingsFile);
        // The same in all rows: the data folder option does not move the cache.
        Assert.Equal("/home/p/.cache/hallow-house", paths.CacheDirectory);
    }

    [Theory]
    [InlineData(null, "/roaming/Hallow House", "/roaming/Hallow House/settings.json")]
    [InlineData("/qa", "/qa", "/qa/settings.json")]
    public void OnWindowsSavesAndSettingsGoToTheApplicationDataFolders(string? dataDir, string data, string settings)
    {
        // XDG variables set on Windows (by a shell from elsewhere) must not move the folders.
        var env = new Dictionary<string, string?>
        {
            ["APPDATA"] = "/roaming",
            ["LOCALAPPDATA"] = "/local",
            ["XDG_DATA_HOME"] = "/xdg/data",
            ["HOME"] = "/home/p",
        };

        // The flag chooses the Windows rules, so this also runs on other systems.
        var paths = HostPaths.Resolve(dataDir, name => env.GetValueOrDefault(name), windows: true);

        Assert.Equal(data, paths.DataDirectory);
        Assert.Equal(settings, paths.SettingsFile);
        Assert.Equal("/local/Hallow House/cache", paths.CacheDirectory);
    }

    /// <summary>
    /// A null content means that no file is written, which is normal and not logged. Comments and
    /// trailing commas are allowed. "null" and "[1, 2]" are valid JSON but not an object, so they
    /// are logged and replaced by the defaults just like broken text.
    /// </summary>
    [Theory]
    [InlineData(null, "https://hallowhouse.example.org/review", false)]
    [InlineData("{ \"storeUrl\": \"https://store.example/hh\", // note\n }", "https://store.example/hh", false)]
    [InlineData("{ not json", "https://hallowhouse.example.org/review", true)]
    [InlineData("null", "https://hallowhouse.example.org/review", true)]
    [InlineData("[1, 2]", "https://hallowhouse.example.org/review", true)]
    public void SettingsFallBackToTheDefaultsWhenAbsentOrUnreadable(string? content, string storeUrl, bool logged)
    {
        var path = Path.Combine(folder, "settings.json");
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        var log = new MemoryLog();
        var settings = SettingsFile.Read(path, log);

        Assert.Equal(storeUrl, settings.StoreUrl);
        Assert.Equal(logged, log.Lines.Count == 1);
    }

    [Theory]
    [InlineData("{ \"adsFailToLoad\": true, \"adLoadSeconds\": 0 }", true, 0)]
    [InlineData("{ \"storeUrl\": \"https://store.example/hh\" }", false, 0.8)]
    public void TheHostsAdServiceTakesItsBehaviourFromTheSettingsFile(string content, bool failToLoad, double loadSeconds)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), content);
        // With the temporary folder as data folder, the settings.json just written there is the
        // one the services read.
        var paths = HostPaths.Resolve(folder, _ => null);

        var (services, ads) = HostServices.Create(paths, new HallowHouse.Platform.Imaging.HeadlessScreen(), new MemoryLog());

        Assert.Equal(failToLoad, ads.Settings.AdsFailToLoad);
        Assert.Equal(loadSeconds, ads.Settings.AdLoadSeconds);
        // The ad service returned beside the services must be the very object they use, or
        // settings read from one would say nothing about the other.
        Assert.Same(ads, services.Ads);
    }

    // The defaults are 0.8 s to load and 5 s to watch.
    [Theory]
    [InlineData("-1", "2", 0.8, 2)]
    [InlineData("0.5", "-0.5", 0.5, 5)]
    [InlineData("1e300", "1e400", 0.8, 5)]
    [InlineData("601", "0", 0.8, 0)]
    public void AdTimesThatAreNegativeOrEndlessFallBackToTheirDefaults(string load, string watch, double loadSeconds, double watchSeconds)
    {
        var path = Path.Combine(folder, "settings.json");
        File.WriteAllText(path, $"{{ \"storeUrl\": \"https://store.example/hh\", \"adLoadSeconds\": {load}, \"rewardedAdSeconds\": {watch} }}");
        var log = new MemoryLog();

        var settings = SettingsFile.Read(path, log);

        Assert.Equal("https://store.example/hh", settings.StoreUrl);
        Assert.Equal(loadSeconds, settings.AdLoadSeconds);
        Assert.Equal(watchSeconds, settings.RewardedAdSeconds);
        Assert.NotEmpty(log.Lines);
    }

    /// <summary>
    /// Width and height differ in each row, so that swapping them below makes another size. The
    /// block formats use multiples of 4, as their blocks are 4x4 pixels: Bc1 at 8x4 is two blocks
    /// of 8 bytes, Bc3 at 4x8 two of 16.
    /// </summary>
    [Theory]
    [InlineData(PictureFormat.Rgba, 3, 2)]
    [InlineData(PictureFormat.Bc1, 8, 4)]
    [InlineData(PictureFormat.Bc3, 4, 8)]
    public void TheDiskCacheGivesBackWhatItKeptAndMissesOnDamage(PictureFormat format, int width, int height)
    {
        var disk = new RasterDiskCache(folder);
        var key = new ArtKey("a", width, height);
        var pixels = Enumerable.Range(0, (int)PictureFormats.Bytes(format, width, height)).Select(i => (byte)i).ToArray();
        disk.Write("abc", key, format, pixels);

        var back = disk.TryRead("abc", key, blocks: true);
        Assert.Equal(format, back?.Format);
        // The pixels returned must be disposed by the caller, so they are compared inside the
        // using.
        using (back?.Pixels)
        {
            Assert.Equal(pixels, back!.Value.Pixels.Span.ToArray());
        }

        // A GPU without blocks never gets them, and another size or art is a miss.
        Assert.Equal(format == PictureFormat.Rgba, disk.TryRead("abc", key, blocks: false) is not null);
        Assert.Null(disk.TryRead("abc", new ArtKey("a", height, width), blocks: true));
        Assert.Null(disk.TryRead("other", key, blocks: true));

        var file = Directory.GetFiles(folder).Single();
        // The intact bytes are kept in memory, and the later kinds of damage are made on copies,
        // so that each read fails for one reason only.
        var whole = File.ReadAllBytes(file);
        // Ten bytes are less than the file needs, and the read must give null rather than throw.
        File.WriteAllBytes(file, whole[..10]);
        Assert.Null(disk.TryRead("abc", key, blocks: true));
        var unknownFormat = whole.ToArray();
        // Byte 12 tells the format, and 9 is none that the cache knows; the rest of the file is
        // intact.
        unknownFormat[12] = 9;
        File.WriteAllBytes(file, unknownFormat);
        Assert.Null(disk.TryRead("abc", key, blocks: true));

        // A picture kept by the build that drew with Svg.Skia ("HHR3") is drawn again.
        var earlier = whole.ToArray();
        earlier[0] = (byte)'3';
        File.WriteAllBytes(file, earlier);
        Assert.Null(disk.TryRead("abc", key, blocks: true));
    }

    [Fact]
    public void TrimmingTheDiskCacheDropsFilesOfAnOlderLayoutAndLeftOverTemporaries()
    {
        var disk = new RasterDiskCache(folder);
        disk.Write("abc", new ArtKey("a", 3, 2), PictureFormat.Rgba, new byte[24]);
        // Taken before the other files are added, while Single can still find the one real entry.
        var kept = Directory.GetFiles(folder).Single();
        File.WriteAllBytes(Path.Combine(folder, "abc-3x2.rgba"), new byte[36]);
        File.WriteAllBytes(kept + ".1-1.tmp", new byte[4]);

        disk.Trim();

        // The entry just written must survive: Trim removes by the kind of file, not everything it
        // finds.
        Assert.Equal([kept], Directory.GetFiles(folder));
    }

    [Fact]
    public void MissingArtIsLoggedOnce()
    {
        var log = new MemoryLog();
        var library = new ArtLibrary(folder, log);

        Assert.Null(library.Find("ui/Nothing"));
        Assert.Null(library.Find("ui/Nothing"));
        Assert.Null(library.Find("../etc/passwd"));

        // Three searches, two lines: the repeated name is logged once, and the path leading out of
        // the folder has its own line. Both give null.
        Assert.Equal(2, log.Lines.Count);
    }
}

/*
 * Checks the Linux packaging in two ways: validators read the metadata in the repository, and a
 * freshly built Debian package is installed, started and removed for real. xUnit makes a new
 * instance for each test, so each has its own temporary folder, deleted by Dispose. The install
 * test changes the machine itself, so it needs root and holds a machine-wide lock from the build
 * until its last check.
 */
namespace HallowHouse.EndToEnd;

/// <summary>What software centres and Debian's tools check of the packaged game.</summary>
public sealed class PackagingTests : IDisposable
{
    private const string MetainfoName = "org.example.hallowhouse.HallowHouse.metainfo.xml";
    private readonly string folder = Directory.CreateTempSubdirectory("hallow-package-").FullName;

    private static string Linux => Path.Combine(PublishedBuild.RepositoryRoot, "packaging", "linux");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void TheMetainfoAndTheDesktopEntryValidateWithoutWarnings()
    {
        var missing = Tools.Missing("appstreamcli", "desktop-file-validate");
        Skip.If(missing is not null, $"{missing} is not installed (apt-get install appstream desktop-file-utils)");

        var appstream = Tools.Run("appstreamcli", null, "validate", "--no-net", Path.Combine(Linux, MetainfoName));
        // With (?m) the ^ matches at each line's start, so a single "E:" or "W:" line fails the
        // test while other lines pass.
        Assert.DoesNotMatch(@"(?m)^[EW]:", appstream);

        var entry = Path.Combine(folder, "hallow-house.desktop");
        File.WriteAllText(entry, File.ReadAllText(Path.Combine(Linux, "hallow-house.desktop.in")).Replace("@EXEC@", "hallow-house", StringComparison.Ordinal));
        Assert.Equal("", Tools.Run("desktop-file-validate", null, entry).Trim());
    }

    [SkippableFact]
    public void TheDebianPackageInstallsStartsTheGameAndRemovesCleanly()
    {
        DesktopGameTests.SkipWithoutDesktopTools();
        Skip.If(Environment.UserName != "root", "installing a package needs root");
        var missing = Tools.Missing("dpkg-deb", "apt-get", "dpkg");
        Skip.If(missing is not null, $"{missing} is not installed");

        // One package install at a time on this machine, even across test runs.
        using var machine = MachineLock.Take("hallow-house-package", TimeSpan.FromMinutes(15));
        // The script's last output line is taken as the package's path; Trim removes the final
        // newline, which would otherwise make that line empty.
        var deb = Tools.Run(Path.Combine(PublishedBuild.RepositoryRoot, "packaging", "debian", "build-deb.sh"), null, TimeSpan.FromMinutes(10), folder).Trim().Split('\n')[^1];
        Assert.Matches(@"hallow-house_[0-9.]+_amd64\.deb$", deb);
        // lintian is optional: without it the install is still tested.
        if (Tools.Find("lintian") is not null)
        {
            Assert.DoesNotMatch(@"(?m)^[EW]:", Tools.Run("lintian", null, TimeSpan.FromMinutes(5), deb));
        }

        // The install is inside the try so that the removal runs even when it or a later check
        // fails.
        try
        {
            Apt("install", "-y", "--no-install-recommends", deb);
            Assert.True(File.Exists("/usr/games/hallow-house"));
            Assert.True(File.Exists("/usr/share/applications/hallow-house.desktop"));
            Assert.True(File.Exists("/usr/share/metainfo/" + MetainfoName));
            Assert.True(File.Exists("/usr/share/icons/hicolor/256x256/apps/hallow-house.png"));

            // The block ends the game before the package under it is removed.
            using (var game = new RunningGame(program: GameProgram.Installed("/usr/games/hallow-house")))
            {
                var title = game.WaitFor(t => t.IsTappable("NewGameButton") && t.AllArtDrawn, "the installed game's title");
                var (x, y, width, height) = title.Window;
                Assert.True(game.ColoursIn(game.Screenshot("installed.png"), x, y, width, height) > 200, "The installed game's title looks blank");
            }
        }
        finally
        {
            Apt("remove", "-y", "hallow-house");
        }

        Assert.False(Directory.Exists("/usr/lib/hallow-house"), "The package left its program folder behind");
        Assert.False(File.Exists("/usr/games/hallow-house"));
        Assert.False(File.Exists("/usr/share/applications/hallow-house.desktop"));
    }

    /// <summary>
    /// The noninteractive frontend keeps a package's questions from stalling the run. MachineLock
    /// only holds back other runs of this test, so apt itself is told to wait up to 300 seconds for
    /// another package tool's lock, within the ten-minute limit.
    /// </summary>
    private static void Apt(params string[] args) => Tools.Run(
        "apt-get",
        new Dictionary<string, string> { ["DEBIAN_FRONTEND"] = "noninteractive" },
        TimeSpan.FromMinutes(10),
        ["-o", "DPkg::Lock::Timeout=300", "-q", .. args]);
}

/*
 * Runs the desktop opener, the preference store and the game together and looks at what they leave
 * on the machine. A FakeOpener stands in for the desktop's program and records its arguments, so a
 * launch can be compared word for word or shown not to have happened. The storage tests put a
 * record into FilePreferences, press Continue in a HouseRun, and then inspect the files and their
 * modes. They rely on Unix file modes and a shell script, hence the platform attribute.
 */
using HallowHouse.Album;
using HallowHouse.Core;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Tests.Reliability;

namespace HallowHouse.Tests.Security;

/// <summary>
/// What the game hands to the rest of the machine: addresses to the desktop's opener (only the two
/// configured web addresses, each one argument, no shell), files only the player can read, and
/// nothing at all taken from the stored record.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class OutsideWorldTests : IDisposable
{
    /// <summary>
    /// The ampersand and $(id) here, and the backticks in Policy, would be split or expanded by a
    /// shell, so an unchanged argument shows that none came between.
    /// </summary>
    private const string Store = "https://hallowhouse.example.org/review?from=game&x=$(id)";
    private const string Policy = "https://hallowhouse.example.org/privacy#`id`";

    /// <summary>
    /// The name is unique to the test instance. The folder is not created here, and the opener
    /// theory never uses it, which is why Dispose first asks whether it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hh-outside-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The third row is Store without its query and is refused, so an address has to match as a
    /// whole and not by its beginning.
    /// </summary>
    public static TheoryData<string, bool> Addresses => new()
    {
        { Store, true },
        { Policy, true },
        { "https://hallowhouse.example.org/review", false },
        { "https://evil.example.org/", false },
        { Store + "; touch /tmp/hh-pwned", false },
        { "file:///etc/passwd", false },
        { "javascript:alert(1)", false },
        { "--help", false },
        { "", false },
    };

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void OnlyTheConfiguredWebAddressesReachTheOpenerAsOneArgument(string url, bool opens)
    {
        using var fake = new FakeOpener();
        // The file and ftp entries are configured on purpose. Addresses tries the file one and
        // expects a refusal, so being on the list is not enough without a web scheme.
        var opener = new DesktopUrlOpener([Store, Policy, "file:///etc/passwd", "ftp://hallowhouse.example.org/"], fake.Program);

        Assert.Equal(opens, opener.Open(url));

        // A run that must come is waited for long enough for a loaded machine; one that must not, briefly.
        var argv = fake.Arguments(opens ? 30 : 0.3);
        if (opens)
        {
            // FakeOpener writes one line per argument, so an address split in two, or an added
            // option, would make the arrays differ.
            Assert.Equal(new[] { url }, argv);
        }
        else
        {
            Assert.Null(argv);
        }
    }

    [Fact]
    public void TheDataFolderAndItsFilesAreThePlayersAlone()
    {
        var data = Path.Combine(folder, "data");
        using (var store = new FilePreferences(data))
        {
            // Text that is no record makes Continue set it aside in a SAVE_DATA.unreadable- file,
            // so the mode check below covers that file as well as the preferences.
            store.SetString(SaveManager.SAVE_KEY, "not a record");
            Assert.True(store.Flush());
            var game = new HouseRun(store);
            game.Tap("Pages/Title/ContinueButton");
            Assert.True(store.Flush());
        }

        // The modes are compared for equality: 700 for the folder and 600 for its files. One extra
        // group or other bit fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        var files = Directory.GetFiles(data);
        Assert.Contains(files, f => Path.GetFileName(f).StartsWith("SAVE_DATA.unreadable-", StringComparison.Ordinal));
        Assert.All(files, f => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(f)));
    }

    [Fact]
    public void AHostileRecordNeverReachesACommandOrAFilePath()
    {
        var canary = Path.Combine(folder, "pwned");
        string[] hostile =
        [
            $"../../../../{canary}", $"$(touch {canary})", $"`touch {canary}`; touch {canary}", $"| tee {canary} &",
        ];
        // The outer JSON is put together by hand to add an unknown key whose name and value also
        // carry the canary path, while each screenshot string is serialised so that the record
        // stays valid JSON.
        var record = "{\"itemFlag\":[1,1,1],\"screenShot\":[" + string.Join(",", hostile.Select(h => System.Text.Json.JsonSerializer.Serialize(h)))
            + "],\"lang\":1,\"../" + canary + "\":\"$(touch " + canary + ")\"}";
        var data = Path.Combine(folder, "data");
        using var fake = new FakeOpener();
        using (var store = new FilePreferences(data))
        {
            store.SetString(SaveManager.SAVE_KEY, record);
            store.Flush();
            var game = new HouseRun(store, urls: new DesktopUrlOpener([Store, Policy], fake.Program));
            game.Tap("Pages/Title/ContinueButton");
            ScreenShot.instance.ShowScreenShot();
            // Four slots, one for each of the four strings in the screenShot list.
            for (var slot = 0; slot < 4; slot++)
            {
                ScreenShot.instance.SelectSlot(slot);
            }

            game.Frame(10);
            Assert.All(ScreenShot.instance.screenSlot, s => Assert.Null(s.GetImage()));
        }

        // The canary appears only if one of the strings was run as a command or used as a path to
        // write to.
        Assert.False(File.Exists(canary));
        Assert.Null(fake.Arguments(0.3));
        // The search covers the whole test folder, so a stray file beside data fails too. The fake
        // opener's script does not turn up because it has a temporary folder of its own.
        Assert.All(Directory.GetFiles(folder, "*", SearchOption.AllDirectories), f =>
            Assert.Matches(@"/data/(prefs\.json|SAVE_DATA\.unreadable-[0-9T]+-[0-9a-f]{16}(-\d+)?\.txt)$", f));
    }
}

/*
 * Plants a symbolic link at the temporary name a writer is about to use, runs the writer, then
 * looks at both ends: the link's target and the file the writer leaves. Writers supplies the rows,
 * each label once with an existing victim and once with a missing one. Writer turns a label into
 * the temporary path, the final path and an action, and the theory plants the link between getting
 * the action and running it. The expected names are rebuilt here by hand, so a change to a
 * writer's naming has to be matched in Writer.
 */
using System.Security.Cryptography;
using System.Text;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Diagnostics;
using HallowHouse.Desktop.Inspection;
using HallowHouse.Desktop.Startup;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Desktop.Tests;

/// <summary>
/// Every temporary file the game writes, with a symbolic link planted at its name beforehand (to a
/// file of someone else's, or to a name that does not exist yet): the link is never followed, and
/// the file written is the game's own, user-only.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class TemporaryFileTests : IDisposable
{
    /// <summary>
    /// Fixed so that the time in the kept-aside file's name is known beforehand: it appears in
    /// Writer as 20261225T040000.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 25, 4, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit builds a new instance for each row, so each row works in a folder of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hallow-temp-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, bool> Writers()
    {
        var rows = new TheoryData<string, bool>();
        // These labels are the keys of the switch in Writer; "a cached picture" has no case there
        // and is served by the default branch.
        foreach (var writer in new[] { "the store", "a record kept aside", "the settings", "the inspector file", "the frame timing file", "a cached picture" })
        {
            rows.Add(writer, false);
            rows.Add(writer, true);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void ALinkPlantedAtATemporaryFilesNameIsNotFollowed(string writer, bool dangling)
    {
        var data = Path.Combine(folder, "data");
        var outside = Directory.CreateDirectory(Path.Combine(folder, "outside")).FullName;
        Directory.CreateDirectory(data);
        // The dangling name lies in a folder that exists, so a write through the link would create
        // the file and show up below.
        var victim = Path.Combine(outside, dangling ? "not-yet" : "victim.txt");
        if (!dangling)
        {
            File.WriteAllText(victim, "precious");
        }

        // The action runs on this same thread, which the cached picture needs: its temporary name
        // holds the id of the thread that called Writer.
        var (temporary, target, write) = Writer(writer, data);
        File.CreateSymbolicLink(temporary, victim);

        write();

        Assert.Equal(dangling ? null : "precious", File.Exists(victim) ? File.ReadAllText(victim) : null);
        // Renaming the planted link into place would leave a link at the target; LinkTarget is
        // null only for an entry that is not one.
        Assert.Null(new FileInfo(target).LinkTarget);
        Assert.True(new FileInfo(target).Length > 0, $"{writer} wrote nothing");
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(target));
        // The planted link bears a .tmp name itself, so it too must be gone from the data folder.
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    private static void Save(string data)
    {
        using var prefs = new FilePreferences(data);
        prefs.SetString("SAVE_DATA", "{}");
        Assert.True(prefs.Flush());
    }

    private static void KeepAside(string data)
    {
        using var prefs = new FilePreferences(data, () => Now);
        prefs.SetString("SAVE_DATA", "garbage");
        prefs.KeepAside("SAVE_DATA", "unreadable");
    }

    private static (string Temporary, string Target, Action Write) Writer(string writer, string data)
    {
        switch (writer)
        {
            case "the store":
                return (Path.Combine(data, "prefs.json.tmp"), Path.Combine(data, "prefs.json"), () => Save(data));
            case "a record kept aside":
                // The first 16 hex digits, or 8 bytes, of the hash of the very text KeepAside
                // stores; the two literals must stay the same.
                var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("garbage")))[..16];
                var aside = Path.Combine(data, $"SAVE_DATA.unreadable-20261225T040000-{hash}.txt");
                return (aside + ".tmp", aside, () => KeepAside(data));
            case "the settings":
                var settings = Path.Combine(data, "settings.json");
                return (settings + ".tmp", settings, () => Assert.True(WindowStateFile.Write(settings, new WindowState(1, 2, 540, 960, false), new MemoryLog())));
            case "the inspector file":
                var tree = Path.Combine(data, "tree.json");
                return (tree + ".tmp", tree, () => Assert.True(new InspectorFile(tree).Offer("{}", 0)));
            case "the frame timing file":
                var timing = Path.Combine(data, "timing.txt");
                return (timing + ".tmp", timing, () => new FrameTiming(timing).Write());
            default:
                // The cache names its temporary file after the process and the thread that writes it.
                var picture = Path.Combine(data, "abc-3x2.px");
                // The key's 3 by 2 gives the "3x2" of the name, and 3 × 2 pixels at 4 bytes each
                // make the 24 bytes.
                return ($"{picture}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp", picture, () =>
                    new RasterDiskCache(data).Write("abc", new ArtKey("a", 3, 2), PictureFormat.Rgba, new byte[24]));
        }
    }
}

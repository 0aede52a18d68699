/*
 * Exercises FilePreferences against a real temporary folder: restart, background writer,
 * unreadable content, copies kept aside, and writes that the file system refuses. SetString
 * changes the value in memory and Flush reports whether it reached the disk, so the tests flush
 * before they look at files. What is on disk is judged through a second FilePreferences on the
 * same folder or by reading the files directly, because the first store would answer from memory.
 * Several checks depend on Unix file modes and symbolic links.
 */
using HallowHouse.Platform.Storage;

namespace HallowHouse.Tests.Platform.Storage;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class FilePreferencesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hh-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that returns early never creates the folder, so it may be absent here.
        if (Directory.Exists(folder))
        {
            foreach (var f in Directory.GetFiles(folder))
            {
                File.SetUnixFileMode(f, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ValuesSurviveARestartAndFilesArePrivate()
    {
        using var prefs = new FilePreferences(folder);
        Assert.True(prefs.SetString("SAVE_DATA", "{\"a\":\"x+y/z=\"}"));
        Assert.True(prefs.Flush());

        using var again = new FilePreferences(folder);
        Assert.Equal("{\"a\":\"x+y/z=\"}", again.GetString("SAVE_DATA"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(prefs.StorePath));
        // The default JSON encoder would write the plus sign as an escape; the store must write it
        // as it is.
        Assert.DoesNotContain(@"\u002B", File.ReadAllText(prefs.StorePath));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    // The host starts the writer before the first change: it must wait for changes, not write an
    // empty store, and a closed store must not start it again.
    [Fact]
    public void AWriterStartedEarlyWaitsForTheFirstChangeAndStaysStoppedOnceClosed()
    {
        using var prefs = new FilePreferences(folder);
        prefs.StartWriter();
        prefs.StartWriter();
        // With nothing changed, Flush succeeds without creating a file, although the writer is
        // already running and was started twice.
        Assert.True(prefs.Flush());
        Assert.False(File.Exists(prefs.StorePath));

        prefs.SetString("SAVE_DATA", "{}");
        Assert.True(prefs.Flush());
        Assert.Equal("{}", new FilePreferences(folder).GetString("SAVE_DATA"));

        prefs.Dispose();
        // Starting the writer after the close must do nothing, and closing again must be harmless;
        // the `using` then closes it a third time.
        prefs.StartWriter();
        prefs.Dispose();
    }

    /// <summary>
    /// The three contents fail in different ways: no JSON at all, valid JSON whose root is not an
    /// object, and an object cut off in the middle.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"SAVE_DATA\": ")]
    public void AnUnreadableStoreIsMovedAsideNotOverwritten(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), content);

        using var prefs = new FilePreferences(folder);
        Assert.False(prefs.HasKey("SAVE_DATA"));
        // The first change after loading is the moment at which the old content could be
        // overwritten, so the copy is checked only after this write.
        prefs.SetString("SAVE_DATA", "{}");
        prefs.Flush();

        var aside = Assert.Single(Directory.GetFiles(folder, "prefs.unreadable-*.json"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    // Kept once per distinct content: a large record met at every load and every start must not pile up.
    [Fact]
    public void AValueKeptAsideIsCopiedNextToTheStoreOncePerContent()
    {
        // The clock is fixed, so the two different contents kept below share one time and still
        // need two files. The fresh store further down runs on its default clock and must
        // nevertheless recognise the copy already on disk.
        using var prefs = new FilePreferences(folder, () => new DateTime(2026, 12, 22, 20, 0, 0, DateTimeKind.Utc));
        prefs.SetString("SAVE_DATA", "garbage");
        prefs.Flush();
        prefs.KeepAside("SAVE_DATA", "unreadable");
        prefs.KeepAside("SAVE_DATA", "unreadable");
        new FilePreferences(folder).KeepAside("SAVE_DATA", "unreadable");
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "SAVE_DATA.unreadable-*"))));
        Assert.Equal(1, prefs.KeptAsideCount);

        prefs.SetString("SAVE_DATA", "other garbage");
        prefs.KeepAside("SAVE_DATA", "unreadable");
        // The order in which GetFiles lists files is not guaranteed, so the contents are sorted
        // before the comparison.
        var files = Directory.GetFiles(folder, "SAVE_DATA.unreadable-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["garbage", "other garbage"], files);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(prefs.KeptAsideFile(1)));
    }

    // Reading a process's memory at address 0 fails with EIO, for root too.
    [Fact]
    public void AStoreThatCannotBeOpenedIsNeverWrittenOverAndIsKeptAsideOnceItCanBeRead()
    {
        Directory.CreateDirectory(folder);
        var store = Path.Combine(folder, "prefs.json");
        File.CreateSymbolicLink(store, "/proc/self/mem");
        var log = new HallowHouse.Platform.Services.MemoryLog();

        using var prefs = new FilePreferences(folder, log: log);
        Assert.True(prefs.CouldNotBeOpened);
        Assert.Contains(log.Lines, l => l.Contains("cannot be read", StringComparison.Ordinal));
        // False means that the value is not going to disk, yet it stays in memory: the flush that
        // succeeds below writes this same "new".
        Assert.False(prefs.SetString("SAVE_DATA", "new"));
        Assert.False(prefs.Flush());
        // Replacing the store by a rename would turn the link into an ordinary file, so the
        // surviving link shows that nothing was written over it.
        Assert.Equal("/proc/self/mem", new FileInfo(store).LinkTarget);

        // This deletes the link, not its target. The next Flush finds readable content it has
        // never loaded, and must move that aside before it writes the value held in memory.
        File.Delete(store);
        File.WriteAllText(store, "{\"SAVE_DATA\":\"old\"}");
        Assert.True(prefs.Flush());
        Assert.Equal("new", new FilePreferences(folder).GetString("SAVE_DATA"));
        Assert.Equal("{\"SAVE_DATA\":\"old\"}", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "prefs.unreadable-*.json"))));
    }

    [Fact]
    public void AFolderThatRefusesWritesKeepsValuesInMemoryAndReportsOnce()
    {
        if (Environment.UserName == "root")
        {
            // Root ignores folder permissions; the disk-fault tests cover this case with a full disk.
            return;
        }

        using var prefs = new FilePreferences(folder);
        // A good write first makes the folder exist, so that its mode can be changed; the handler
        // is attached afterwards and records only what follows.
        prefs.SetString("k", "1");
        prefs.Flush();
        var changes = new List<bool>();
        prefs.WriteFailureChanged += changes.Add;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            prefs.SetString("k", "2");
            Assert.False(prefs.Flush());
            prefs.SetString("k", "3");
            Assert.False(prefs.Flush());
            Assert.Equal("3", prefs.GetString("k"));
        }
        finally
        {
            // Restored even when an assertion fails, because Dispose cannot delete files from a
            // folder without write permission.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        prefs.SetString("k", "4");
        Assert.True(prefs.Flush());
        // The event reports changes of state, not attempts: two failed flushes give one true, and
        // the recovery gives one false.
        Assert.Equal([true, false], changes);
        Assert.Equal("4", new FilePreferences(folder).GetString("k"));
    }
}

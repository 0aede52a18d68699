/*
 * Plants one kind of damage in the store file, then starts the game twice on it and presses
 * Continue in the second start. Rows names the damage and the expected outcome, Plant turns the
 * name into a file and returns the bytes that have to survive, and Snapshot describes what lies at
 * the store's path so that any change shows. The test gathers the notices shown on the title page
 * over both starts, and judges the folder only after the last store is closed.
 */
using System.Text;
using System.Text.Json;
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;

namespace HallowHouse.Tests.Reliability;

/// <summary>
/// Damaged stores through the real file store and the real game: every one reaches a playable
/// title, what could not be read is kept aside exactly once over two starts and a Continue, and the
/// player is told once, on the title page.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DamagedStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hh-damaged-" + Guid.NewGuid().ToString("N"));

    public enum Expect
    {
        /// <summary>Read as it is; nothing kept aside, nothing told.</summary>
        Readable,

        /// <summary>The whole file is kept aside, byte for byte.</summary>
        StoreKeptAside,

        /// <summary>The record's text is kept aside, byte for byte.</summary>
        RecordKeptAside,

        /// <summary>The file cannot be read: it is left exactly as it is and never written over.</summary>
        LeftAsItIs,
    }

    /// <summary>
    /// The sound record that most damaged variants start from. It holds the key item, so a
    /// successful load can be told from a new game.
    /// </summary>
    private static readonly string Record = SaveDataFormat.Write(RecordWithTheKey());

    /// <summary>
    /// The names are more than labels: Plant switches on their exact text and also tests their
    /// wording. A name it does not know yields an undamaged store.
    /// </summary>
    public static TheoryData<string, Expect> Rows()
    {
        var rows = new TheoryData<string, Expect>
        {
            { "invalid UTF-8 in a key", Expect.StoreKeptAside },
            { "invalid UTF-8 in the record", Expect.StoreKeptAside },
            { "invalid UTF-8 in a picture", Expect.StoreKeptAside },
            { "an unpaired surrogate", Expect.StoreKeptAside },
            { "a byte-order mark", Expect.Readable },
            { "a number", Expect.StoreKeptAside },
            { "null", Expect.StoreKeptAside },
            { "true", Expect.StoreKeptAside },
            { "false", Expect.StoreKeptAside },
            { "an object", Expect.StoreKeptAside },
            { "an array", Expect.StoreKeptAside },
            { "a key given twice", Expect.StoreKeptAside },
            { "a truncated file", Expect.StoreKeptAside },
            { "a text that is not a record", Expect.RecordKeptAside },
            { "a picture slot that is not a picture", Expect.RecordKeptAside },
            { "a folder where the file should be", Expect.LeftAsItIs },
            { "a read that fails with an I/O error", Expect.LeftAsItIs },
        };
        if (Environment.UserName != "root")
        {
            // Root reads it anyway; the two rows above fail the read for any user.
            rows.Add("mode 000", Expect.LeftAsItIs);
        }

        return rows;
    }

    public void Dispose()
    {
        var store = Path.Combine(folder, "prefs.json");
        // A link is skipped because setting the mode would follow it to its target. A folder at
        // this path is skipped too, since File.Exists is false for it.
        if (File.Exists(store) && new FileInfo(store).LinkTarget is null)
        {
            File.SetUnixFileMode(store, PrivateFiles.FileMode);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void ADamagedStoreReachesThePlayableTitleKeepsItsBytesAsideOnceAndTellsThePlayerOnce(string row, Expect expect)
    {
        var store = Path.Combine(folder, "prefs.json");
        var kept = Plant(row, store);
        var before = Snapshot(store);

        var told = new List<string>();
        // The second start runs on what the first left behind, after the first store has been
        // closed, so a copy made again or a notice repeated shows up here.
        for (var start = 1; start <= 2; start++)
        {
            using var prefs = new FilePreferences(folder);
            var game = new HouseRun(prefs);
            game.Frame();
            Assert.True(game.Shown("Pages/Title/NewGameButton") && game.Shown("Pages/Title/ContinueButton"), $"{row}: no playable title at start {start}");
            if (game.Shown("Pages/Title/StoredDataNotice"))
            {
                told.Add(game.Obj("Pages/Title/StoredDataNotice/Text").GetComponent<Label>()!.Text);
            }

            // Continue reads the record once more, which is another chance to keep a second copy.
            // It is pressed only after both starts have shown their title page.
            if (start == 2)
            {
                game.Tap("Pages/Title/ContinueButton");
                game.Frame(5);
                Assert.False(game.Shown("Pages/Title"), $"{row}: Continue did not start the game");
                if (expect == Expect.Readable)
                {
                    // Owning the key proves that the record was really loaded, and that Continue
                    // did not fall back to an empty game.
                    Assert.Equal(SaveData.ItemFlag.Get, SaveManager.instance.GetItemFlag(Item.Type.Key));
                }

                // Pushes out pending changes so that a wrongful overwrite is visible below. The
                // result is ignored because the write is refused where the file could not be read.
                prefs.Flush();
            }
        }

        // Found by content, while `aside` is found by name. Requiring the same single file from
        // both shows that the copy has the right bytes, the right name and no duplicate.
        var copies = Directory.GetFiles(folder).Where(f => f != store && File.ReadAllBytes(f).AsSpan().SequenceEqual(kept)).ToList();
        var aside = Directory.GetFiles(folder, "*.unreadable-*");
        switch (expect)
        {
            case Expect.Readable:
                Assert.Empty(aside);
                Assert.Empty(told);
                break;
            case Expect.StoreKeptAside or Expect.RecordKeptAside:
                var copy = Assert.Single(copies);
                Assert.Equal(copy, Assert.Single(aside));
                Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(copy));
                // One notice over two starts, and it has to name the file in which the data was
                // kept.
                Assert.Contains(Path.GetFileName(copy), Assert.Single(told));
                Assert.StartsWith(StoredDataNotice.KeptJapanese, told[0]);
                break;
            case Expect.LeftAsItIs:
                Assert.Equal(before, Snapshot(store));
                Assert.Empty(aside);
                // Here the trouble is still present at the second start, so the notice appears
                // both times.
                Assert.Equal(2, told.Count);
                Assert.All(told, t => Assert.StartsWith(StoredDataNotice.UnopenedJapanese, t));
                break;
        }

        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    // Plants the store; gives the bytes that must be kept: the whole file, or the record's text.
    private byte[] Plant(string row, string store)
    {
        Directory.CreateDirectory(folder);
        var valid = Store(Record);
        // Latin-1 turns each character up to \xff into the one byte of that value, which lets a
        // literal hold bytes that UTF-8 forbids. For example, 0xC3 needs a following byte from
        // 0x80 to 0xBF, but the record row follows it with 0x28. The last arm serves the rows that
        // the switch below finishes.
        byte[] bytes = row switch
        {
            "invalid UTF-8 in a key" => Latin1("{\"SAVE_DATA\":\"{}\",\"k\xff\":\"v\"}"),
            "invalid UTF-8 in the record" => Latin1("{\"SAVE_DATA\":\"\xc3\x28\"}"),
            "invalid UTF-8 in a picture" => Latin1("{\"SAVE_DATA\":\"{\\\"screenShot\\\":[\\\"/9j/\xc3\\\"]}\"}"),
            "an unpaired surrogate" => Latin1("{\"SAVE_DATA\":\"\\ud800\"}"),
            "a byte-order mark" => [0xEF, 0xBB, 0xBF, .. valid],
            "a number" => Latin1("{\"SAVE_DATA\":5}"),
            "null" => Latin1("{\"SAVE_DATA\":null}"),
            "true" => Latin1("{\"SAVE_DATA\":true}"),
            "false" => Latin1("{\"SAVE_DATA\":false}"),
            "an object" => Latin1("{\"SAVE_DATA\":" + Record + "}"),
            "an array" => Latin1("{\"SAVE_DATA\":[\"" + Record.Replace("\"", "\\\"", StringComparison.Ordinal) + "\"]}"),
            "a key given twice" => Latin1("{\"SAVE_DATA\":\"{}\",\"SAVE_DATA\":\"{}\"}"),
            "a truncated file" => valid[..(valid.Length / 2)],
            "a text that is not a record" => Store("not a record"),
            "a picture slot that is not a picture" => Store(Record.Replace("\"screenShot\":[\"\"", "\"screenShot\":[\"QUJD\"", StringComparison.Ordinal)),
            _ => valid,
        };

        switch (row)
        {
            case "a folder where the file should be":
                // There is no content to keep in this case; the test compares snapshots of the
                // path instead.
                Directory.CreateDirectory(store);
                return [];
            case "a read that fails with an I/O error":
                // Reading a process's memory at address 0 fails with EIO, for root too.
                File.CreateSymbolicLink(store, "/proc/self/mem");
                return [];
            default:
                File.WriteAllBytes(store, bytes);
                if (row == "mode 000")
                {
                    File.SetUnixFileMode(store, UnixFileMode.None);
                }

                // In the two rows worded "a … not a …" the file itself is valid and only the
                // record inside is bad, so the text to be kept is the unescaped string value. In
                // the others the whole file is kept.
                var record = row.StartsWith("a ", StringComparison.Ordinal) && row.Contains("not a", StringComparison.Ordinal)
                    ? Encoding.UTF8.GetBytes(JsonDocument.Parse(bytes).RootElement.GetProperty(SaveManager.SAVE_KEY).GetString()!)
                    : bytes;
                return record;
        }
    }

    private static SaveData RecordWithTheKey()
    {
        var data = new SaveData();
        data.itemFlag[(int)Item.Type.Key] = SaveData.ItemFlag.Get;
        return data;
    }

    /// <summary>
    /// The file is one JSON object whose values are strings, so the record, itself JSON, is stored
    /// escaped inside a string.
    /// </summary>
    private static byte[] Store(string record) => JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { [SaveManager.SAVE_KEY] = record });

    private static byte[] Latin1(string text) => Encoding.Latin1.GetBytes(text);

    // What is at the store's name: a folder, a link and its target, or a file with its bytes and mode.
    private static string Snapshot(string store)
    {
        var info = new FileInfo(store);
        // Asked first, because the checks below would follow the link and try to read its target.
        if (info.LinkTarget is { } target)
        {
            return "link to " + target;
        }

        // A folder is described by its number of entries, so a file written into it would change
        // the text; a file is described by its mode as well as its bytes.
        return Directory.Exists(store)
            ? "folder holding " + Directory.GetFileSystemEntries(store).Length
            : $"{File.GetUnixFileMode(store)} {Convert.ToHexString(File.ReadAllBytes(store))}";
    }
}

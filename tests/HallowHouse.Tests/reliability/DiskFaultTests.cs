/*
 * Plays the game while the file system under its data folder fails, and follows a save from the
 * item flag through the store to the player's error popup. The main test goes through a cycle: a
 * good save, a fault brought about by Break, a notice shown once, recovery without help, then a
 * second fault that must be announced anew. The other test removes the folder where it can be made
 * again, which must pass unnoticed. StartNewGame has to come first, since the singletons used
 * later belong to the house it builds.
 */
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Tests.Reliability;

/// <summary>
/// The real game over the real store while the disk under its data folder fills up, turns
/// read-only or loses the folder: the game runs on, the last good store stays intact, the player is
/// told once in the current language, and saving resumes by itself once the disk allows it.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DiskFaultTests
{
    public enum Fault
    {
        Full,
        ReadOnly,
        /// <summary>
        /// The read-only mount stops the store from making the folder again, as it does in the
        /// removed-folder test.
        /// </summary>
        RemovedAndCannotBeMadeAgain,
    }

    /// <summary>
    /// The languages differ so that both wordings of the notice are checked.
    /// </summary>
    public static TheoryData<Fault, GameManager.Lang> Faults => new()
    {
        { Fault.Full, GameManager.Lang.English },
        { Fault.ReadOnly, GameManager.Lang.Japanese },
        { Fault.RemovedAndCannotBeMadeAgain, GameManager.Lang.English },
    };

    [SkippableTheory]
    [MemberData(nameof(Faults))]
    public void AFailingDiskIsToldOnceKeepsTheLastStoreAndSavingResumes(Fault fault, GameManager.Lang lang)
    {
        // The fault needs a small file system of its own that can be filled or made read-only.
        // Where one cannot be mounted, the test is skipped with the reason given.
        using var mount = ScratchMount.TryCreate("256k", out var whyNot);
        Skip.If(mount is null, whyNot);
        var data = Path.Combine(mount!.Folder, "data");
        using var store = new FilePreferences(data);
        var game = StartNewGame(store, lang);
        // Puts a complete store on disk before the fault; its bytes are the reference for "the
        // last good store".
        Assert.True(store.Flush());
        var before = File.ReadAllBytes(store.StorePath);

        var heal = Break(mount, data, fault);
        SaveManager.instance.SetItemGetFlag(Item.Type.Key);
        Assert.False(store.Flush());
        // Flush only makes the store notice the failure; the game gets a frame to show it before
        // the popup is checked.
        game.Frame();
        Assert.True(game.Shown("Popups/Error"));
        Assert.Equal(lang == GameManager.Lang.English ? SaveFailureNotice.CannotSaveEnglish : SaveFailureNotice.CannotSaveJapanese, game.ErrorText);
        // With the folder removed there is no store file left to compare.
        if (fault != Fault.RemovedAndCannotBeMadeAgain)
        {
            Assert.Equal(before, File.ReadAllBytes(store.StorePath));
        }

        game.Tap("Popups/Error/CloseButton");
        SaveManager.instance.SetItemGetFlag(Item.Type.Memo);
        Assert.False(store.Flush());
        game.Frame(5);
        Assert.False(game.Shown("Popups/Error"), "told a second time about the same failure");

        heal();
        // There is deliberately no Flush here: the store has to retry by itself, so the test only
        // watches for the failure to clear.
        Assert.True(WaitUntil(() => !store.LastWriteFailed), "saving did not resume by itself");
        // A fresh store reads what is on disk, not what the running one remembers. Both items were
        // collected while writes failed, so neither change may be lost.
        var stored = SaveDataFormat.Read(new FilePreferences(data).GetString(SaveManager.SAVE_KEY)!, out _)!;
        Assert.Equal(SaveData.ItemFlag.Get, stored.itemFlag[(int)Item.Type.Key]);
        Assert.Equal(SaveData.ItemFlag.Get, stored.itemFlag[(int)Item.Type.Memo]);
        Assert.Equal(lang, stored.lang);

        // A new failure after the recovery is news again.
        Break(mount, data, fault);
        SaveManager.instance.SetItemUseFlag(Item.Type.Key);
        Assert.False(store.Flush(), "second failure not seen by the store");
        game.Frame();
        Assert.True(game.Shown("Popups/Error"));
        heal();
    }

    [Fact]
    public void ADataFolderRemovedWhilePlayingIsMadeAgainWithTheWholeRecord()
    {
        // The extra "data" level lets the test delete the parent too, so the store has to make two
        // folders again, not one.
        var data = Path.Combine(Path.GetTempPath(), "hh-removed-" + Guid.NewGuid().ToString("N"), "data");
        try
        {
            using var store = new FilePreferences(data);
            var game = StartNewGame(store, GameManager.Lang.Japanese);
            SaveManager.instance.SetItemGetFlag(Item.Type.Key);
            Assert.True(store.Flush());

            Directory.Delete(Path.GetDirectoryName(data)!, recursive: true);
            SaveManager.instance.SetItemGetFlag(Item.Type.Memo);
            Assert.True(store.Flush());
            game.Frame();

            Assert.False(game.Shown("Popups/Error"));
            var stored = SaveDataFormat.Read(new FilePreferences(data).GetString(SaveManager.SAVE_KEY)!, out _)!;
            Assert.Equal(SaveData.ItemFlag.Get, stored.itemFlag[(int)Item.Type.Key]);
            // The key was saved before the folder vanished and the memo after it. Finding both
            // shows that the whole record was written again, not just the latest change.
            Assert.Equal(SaveData.ItemFlag.Get, stored.itemFlag[(int)Item.Type.Memo]);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        }
        finally
        {
            var parent = Path.GetDirectoryName(data)!;
            if (Directory.Exists(parent))
            {
                Directory.Delete(parent, recursive: true);
            }
        }
    }

    private static HouseRun StartNewGame(FilePreferences store, GameManager.Lang lang)
    {
        var game = new HouseRun(store);
        game.Tap("Pages/Title/NewGameButton");
        game.Tap("Pages/Guide/StartButton");
        // Resolves to the house built above; the language is part of the record, so the main test
        // can check it after the recovery.
        GameManager.instance.settings.OnChangeLang((int)lang);
        Assert.Equal(lang, GameManager.instance.GetLanguage());
        return game;
    }

    /// <summary>Brings the fault about; returns what undoes it.</summary>
    private static Action Break(ScratchMount mount, string data, Fault fault)
    {
        switch (fault)
        {
            case Fault.Full:
                var filler = mount.Fill();
                return () => File.Delete(filler);
            case Fault.ReadOnly:
                mount.ReadOnly(true);
                return () => mount.ReadOnly(false);
            default:
                // Deleted first, because nothing can be removed once the mount is read-only.
                Directory.Delete(data, recursive: true);
                mount.ReadOnly(true);
                return () => mount.ReadOnly(false);
        }
    }

    private static bool WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }

        // Asked once more after the loop, so a condition that comes true during the last sleep
        // still counts.
        return condition();
    }
}

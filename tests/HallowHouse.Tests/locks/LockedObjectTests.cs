/*
 * Checks what a solved lock does to the house: the delay, the sound, the swap of views, the saved
 * flag and the extra effect that depends on the lock's type. A test adds its lock to a LockScene,
 * starts the scene, then either solves the lock and runs time past the half second or sets the
 * saved flag and calls Init and Load. Items go in only after the start, because the item maker is
 * reached through its running instance. The live and the restored openings share one table of
 * effects and one assertion, so both routes must end in the same state.
 */
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;
using static HallowHouse.Locks.KeyPanel;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;

namespace HallowHouse.Tests.Locks;

public sealed class LockedObjectTests
{
    /// <summary>What the inventory holds before a lock opens: the two kinds some openings use up, and one none does.</summary>
    private static readonly Item.Type[] CarriedBeforeOpening = [Item.Type.Memo_Text, Item.Type.Binoculars, Item.Type.Key];

    /// <summary>
    /// Drawers, doors and everything else split over three sounds; Lamp and Oven share the locker
    /// sound with Cupboard1 and Closet.
    /// </summary>
    public static TheoryData<LockType, SEManager.Type> Sounds => new()
    {
        { LockType.Drawer1, SEManager.Type.DrawerOpen },
        { LockType.Drawer6, SEManager.Type.DrawerOpen },
        { LockType.Cupboard1, SEManager.Type.LockerOpen },
        { LockType.Basement, SEManager.Type.DoorOpen },
        { LockType.Door, SEManager.Type.DoorOpen },
        { LockType.Closet, SEManager.Type.LockerOpen },
        { LockType.Lamp, SEManager.Type.LockerOpen },
        { LockType.Oven, SEManager.Type.LockerOpen },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void OpeningWaitsHalfASecondThenPlaysItsSoundAndSwapsTheViewsAndIsSaved(LockType type, SEManager.Type sound)
    {
        var scene = new LockScene();
        var seq = scene.AddLock<KeyPanelSequence>(type, "0", 1, l => l.OnClickButton);
        scene.Start();

        // One tap completes the one-step password "0", which starts the delay; view, sound and
        // flag must all still be untouched at 0.4 seconds.
        seq.Tap(0);
        scene.World.Seconds(0.4);
        Assert.False(seq.IsOpen);
        Assert.Equal(0, scene.Playing(sound));
        Assert.False(scene.Save.GetPassClearFlag(type));

        // Brings the total to 0.6 seconds, just past the delay. The clips are long, so a sound
        // begun at 0.5 is still counted here.
        scene.World.Seconds(0.2);
        Assert.True(seq.IsOpen);
        Assert.Equal(1, scene.Playing(sound));
        // The sum over the three opening sounds is also 1, which rules out a second, different one
        // playing beside the expected sound.
        Assert.Equal(1, OpeningSoundsPlaying(scene));
        // Reads the stored record rather than the live data, so the opening must have saved by
        // itself, with only this type's flag set.
        Assert.Contains($"\"passClearFlag\":[{Flags((int)type, 16)}]", StoredRecord(scene));
    }

    /// <summary>
    /// Columns are the lock type, the clue its opening marks as seen, the item kind it removes and
    /// whether it hides MoveLamp. Null means no such effect, so the Drawer1 row proves that a plain
    /// lock changes none of the three.
    /// </summary>
    public static TheoryData<LockType, PassHint?, Item.Type?, bool> Effects => new()
    {
        { LockType.Drawer1, null, null, false },
        { LockType.Cupboard2, PassHint.Plate, null, false },
        { LockType.Clock, PassHint.CardHeart, null, false },
        { LockType.Closet, null, Item.Type.Memo_Text, false },
        { LockType.Lamp, null, Item.Type.Binoculars, true },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void OpeningPerformsTheExtraEffectOfItsType(LockType type, PassHint? clue, Item.Type? deleted, bool hidesLampMover)
    {
        var scene = new LockScene();
        var seq = scene.AddLock<KeyPanelSequence>(type, "0", 1, l => l.OnClickButton);
        scene.Start();
        // The items must be in the slots before the opening runs, or there would be nothing for it
        // to remove.
        scene.Give(CarriedBeforeOpening);

        seq.Tap(0);
        scene.World.Seconds(0.6);

        AssertEffect(scene, clue, deleted, hidesLampMover);
    }

    /// <summary>
    /// A pending opening neither blocks nor replaces the next one: each successful check schedules
    /// its own, and both run in full.
    /// </summary>
    [Fact]
    public void TwoSuccessfulChecksWithinHalfASecondOpenTwice()
    {
        var scene = new LockScene();
        var digit = scene.AddLock<KeyPanelDigit>(LockType.Closet, "1", 1, l => l.OnClickButton, "Text");
        scene.Start();
        scene.Give(Item.Type.Memo_Text, Item.Type.Memo_Text, Item.Type.Key);

        digit.Tap(0);
        // The first tap put the wheel on 1, the password. Ten more lead through 2 to 9 and 0 back
        // to 1, a second match before the first opening is due.
        digit.Tap(0, 10);
        scene.World.Seconds(0.6);

        Assert.True(digit.IsOpen);
        Assert.Equal(2, scene.Playing(SEManager.Type.LockerOpen));

        // Each opening used up one memo.
        Assert.Equal([Item.Type.NONE, Item.Type.NONE, Item.Type.Key], scene.Box.slot.Take(3).Select(s => s.GetItemType()));
    }

    /// <summary>
    /// The dial starts at index 3 of four angles, so two taps give (3 + 2) mod 4 = 1 and match
    /// "1,0". Init must then return to the starting entry "3,0", not to zeros.
    /// </summary>
    [Fact]
    public void ResetOfAnOpenLockShowsTheLockViewWithItsStartingEntry()
    {
        var scene = new LockScene();
        var dial = scene.AddLock<KeyPanelDial>(LockType.Clock, "1,0", 2, l => l.OnClickButton, "Image", (l, _) =>
        {
            l.rotation = [0, -90, -180, -270];
            l.initIndex = "3,0";
        });
        scene.Start();
        dial.Tap(0, 2);
        scene.World.Seconds(0.6);
        Assert.True(dial.IsOpen);

        dial.Obj.Init();

        Assert.True(dial.PasswordPanel.ActiveSelf);
        Assert.False(dial.ClearPanel.ActiveSelf);
        Assert.Equal([3, 0], dial.Panel.currentIndex);
        // Index 3 selects the fourth angle, so the picture is turned back along with the entry.
        Assert.Equal(-270f, dial.Control(0).Find("Image")!.LocalRotation);
    }

    /// <summary>
    /// Init must cope with a PasswordPanel that carries no KeyPanel. The views begin in the opened
    /// arrangement, so the reset has something to undo.
    /// </summary>
    [Fact]
    public void ResetWithoutALockComponentOnlyResetsTheViews()
    {
        var scene = new LockScene();
        var bare = new SceneObject("KeyPanel_Door", scene.World.Root);
        var obj = bare.AddComponent<ObjWithPasswqrd>();
        bare.Group("PasswordPanel").SetActive(false);
        bare.Group("ClearPanel");
        scene.Start();

        // Hides the root as well, since Init is expected to show the whole object again and not
        // just its two child panels.
        bare.SetActive(false);
        obj.Init();

        Assert.True(bare.ActiveSelf);
        Assert.True(bare.Find("PasswordPanel")!.ActiveSelf);
        Assert.False(bare.Find("ClearPanel")!.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void RestoringAnOpenedLockReplaysItsOpeningSilently(LockType type, PassHint? clue, Item.Type? deleted, bool hidesLampMover)
    {
        var scene = new LockScene();
        var seq = scene.AddLock<KeyPanelSequence>(type, "0", 1, l => l.OnClickButton);
        scene.Start();
        scene.Give(CarriedBeforeOpening);
        // Sets the flag directly, as a loaded record would, without going through an opening.
        scene.Save.saveData.passClearFlag[(int)type] = true;

        // Init comes first because it shuts the views; Load then reopens the lock from the flag.
        // No time is run afterwards, so the replay has to be immediate.
        seq.Obj.Init();
        seq.Obj.Load();

        Assert.True(seq.IsOpen);
        Assert.Equal(0, OpeningSoundsPlaying(scene));
        // The flag was already set: replaying the opening keeps it and saves only what changed.
        Assert.Contains($"\"passClearFlag\":[{Flags((int)type, 16)}]", SaveDataFormat.Write(scene.Save.saveData));
        AssertEffect(scene, clue, deleted, hidesLampMover);
    }

    [Fact]
    public void RestoringALockNeverOpenedLeavesItShutAndWritesNothing()
    {
        var scene = new LockScene();
        var seq = scene.AddLock<KeyPanelSequence>(LockType.Cupboard2, "0", 1, l => l.OnClickButton);
        scene.Start();

        seq.Obj.Init();
        seq.Obj.Load();

        Assert.False(seq.IsOpen);
        // A missing key shows that neither Init nor Load saved anything for a lock whose flag is
        // unset.
        Assert.False(scene.World.Preferences.HasKey(SaveManager.SAVE_KEY));
    }

    /// <summary>
    /// MoveLamp follows the stored flag, not what happened earlier in the session: unset leaves it
    /// shown, set hides it again.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ANewGameAfterOpeningTheLampCanReachTheLampAgain(bool storedOpen, bool moverShown)
    {
        var scene = new LockScene();
        var seq = scene.AddLock<KeyPanelSequence>(LockType.Lamp, "0", 1, l => l.OnClickButton);
        scene.Start();
        seq.Tap(0);
        scene.World.Seconds(0.6);
        Assert.False(scene.MoveLamp.ActiveSelf);

        scene.Save.saveData = new SaveData();
        scene.Save.saveData.passClearFlag[(int)LockType.Lamp] = storedOpen;
        seq.Obj.Init();
        // Holds for both rows, as Init shows MoveLamp before Load has looked at the flag.
        Assert.True(scene.MoveLamp.ActiveSelf);
        seq.Obj.Load();

        Assert.Equal(moverShown, scene.MoveLamp.ActiveSelf);
        Assert.Equal(!moverShown, seq.IsOpen);
    }

    /// <summary>
    /// Expects exactly the given effects and no others, on the assumption that the inventory began
    /// as CarriedBeforeOpening.
    /// </summary>
    private static void AssertEffect(LockScene scene, PassHint? clue, Item.Type? deleted, bool hidesLampMover)
    {
        // With a null clue the comparison is false for every hint, so none may be flagged.
        for (var h = PassHint.Candle; h < PassHint.MAX; h++)
        {
            Assert.Equal(h == clue, scene.Save.GetCheckHintFlag(h));
        }

        // Removing Memo_Text, for example, leaves Binoculars and Key in that order; a null kind
        // filters nothing out.
        Assert.Equal(CarriedBeforeOpening.Where(k => k != deleted), scene.Carried());
        Assert.Equal(!hidesLampMover, scene.MoveLamp.ActiveSelf);
    }

    private static int OpeningSoundsPlaying(LockScene scene) =>
        scene.Playing(SEManager.Type.DrawerOpen) + scene.Playing(SEManager.Type.LockerOpen) + scene.Playing(SEManager.Type.DoorOpen);

    /// <summary>
    /// Falls back to empty text when nothing was saved, so a search in it fails as an ordinary
    /// assertion.
    /// </summary>
    private static string StoredRecord(LockScene scene) => scene.World.Preferences.GetString(SaveManager.SAVE_KEY) ?? "";

    /// <summary>
    /// Builds the list as it appears in the record: Flags(1, 3) gives "false,true,false".
    /// </summary>
    private static string Flags(int set, int count) =>
        string.Join(",", Enumerable.Range(0, count).Select(i => i == set ? "true" : "false"));
}

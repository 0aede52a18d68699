/*
 * Checks how the house is laid out when a game starts afresh and when a stored one continues. Most
 * tests seed a record or play for a while, return to the title, and then compare pickups, spots,
 * locks, book, slots and current panel with what the record implies. House bundles a GameFixture
 * with a fixed set of room objects and answers whether a lock is open or a page shows; tests
 * needing other objects build the fixture themselves. Objects are added through the room callback,
 * which runs before Start, because some outcomes depend on what was visible when the scene
 * started.
 */
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using Kind = HallowHouse.Items.Item.Type;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;
using Panel = HallowHouse.Navigation.PanelManager.Panel;
using Spot = HallowHouse.Items.KeyItem.Type;

namespace HallowHouse.Tests.Core;

public sealed class NewGameAndContinueTests
{
    /// <summary>A house with pickups, spots and locks added out of kind order, and the book.</summary>
    private sealed class House
    {
        /// <summary>
        /// The callback runs inside GameFixture's constructor, before Game is assigned, so it must
        /// work through f. It also fills the properties declared with null!, which are therefore
        /// set by the time this constructor returns. A null stored gives an empty store instead of
        /// a default record.
        /// </summary>
        public House(Action<SaveData>? stored = null)
        {
            Game = new GameFixture(stored is null ? null : GameFixture.StoredRecord(stored), room: f =>
            {
                Key = f.AddPickup(Kind.Key).SceneObject;
                Memo = f.AddPickup(Kind.Memo).SceneObject;
                Cake = f.AddPickup(Kind.Cake).SceneObject;
                Web = f.AddSpot(Spot.SpiderWeb, Kind.BroomLarge).SceneObject;
                Cage = f.AddSpot(Spot.PutKey, Kind.Key).SceneObject;
                Oven = f.AddLock(LockType.Oven, "2");
                Drawer = f.AddLock(LockType.Drawer1, "1");
                Book = f.AddBook();
            });
        }

        public GameFixture Game { get; }

        public SceneObject Key { get; private set; } = null!;

        public SceneObject Memo { get; private set; } = null!;

        public SceneObject Cake { get; private set; } = null!;

        public SceneObject Web { get; private set; } = null!;

        public SceneObject Cage { get; private set; } = null!;

        public ObjWithPasswqrd Oven { get; private set; } = null!;

        public ObjWithPasswqrd Drawer { get; private set; } = null!;

        public Book Book { get; private set; } = null!;

        /// <summary>
        /// Relies on AddSpot's naming: the spot "PutKey" has its solved picture in Room1 as
        /// "PutKeyResult".
        /// </summary>
        public SceneObject Result(SceneObject spot) => Game.Room.Find(spot.Name + "Result")!;

        /// <summary>
        /// Both halves are required, so a lock that shows its password panel and its opened view
        /// together does not count as open.
        /// </summary>
        public bool IsOpen(ObjWithPasswqrd locked) =>
            !locked.SceneObject.Find("PasswordPanel")!.ActiveSelf && locked.SceneObject.Find("ClearPanel")!.ActiveSelf;

        /// <summary>
        /// The enum value serves as the index. AddBook adds one page per value, leaving out MAX, so
        /// this holds while the values run from zero without gaps.
        /// </summary>
        public bool BookShows(Book.Type page) => Book.page[(int)page].ActiveSelf;
    }

    [Fact]
    public void ANewGameAfterPlayLaysTheWholeHouseOutAfresh()
    {
        var house = new House();
        var game = house.Game.Start();
        game.NewGame();

        // Play a while: take things, solve a spot, open one lock, turn a lock's wheel and a page.
        game.TapInRoom(house.Key);
        // The cake is taken but not used, so one slot is still filled when the second new game
        // begins.
        game.TapInRoom(house.Cake);
        game.Select(Kind.Key);
        // Tapping the cage with the key selected uses the key up, which is why only the cake is
        // carried afterwards.
        game.TapInRoom(house.Cage);
        // One tap turns a wheel from 0 to 1. The drawer's password is "1", so it opens; the oven's
        // is "2", so the next line leaves it locked with its wheel at 1.
        game.TapInRoom(house.Drawer.SceneObject.Find("PasswordPanel/Button0")!);
        game.TapInRoom(house.Oven.SceneObject.Find("PasswordPanel/Button0")!);
        game.World.Seconds(0.6);
        // TapInRoom shows the panel holding the object, so play ends on Room1_Book and the later
        // return to Room1 is a real change.
        game.TapInRoom(house.Book.SceneObject);
        game.Game.ShowError("x");
        // These checks confirm that play really changed the house. Without them the fresh-state
        // checks below could pass on a house where no tap had worked.
        Assert.True(house.IsOpen(house.Drawer));
        Assert.Equal("1", game.LockLabel(house.Oven, 0));
        Assert.True(house.BookShows(Book.Type.Tumb));
        Assert.True(house.Result(house.Cage).ActiveSelf);
        Assert.Equal([Kind.Cake], game.CarriedKinds());

        game.Game.GoToTitle();
        // NewGame answers Yes by itself if the title asks about the stored progress.
        game.NewGame();

        // Carried includes empty slots, so this covers the whole inventory and not just the kinds
        // found in it.
        Assert.All(game.Carried(), k => Assert.Equal(Kind.NONE, k));
        Assert.True(house.Key.ActiveSelf && house.Memo.ActiveSelf && house.Cake.ActiveSelf);
        Assert.False(house.Result(house.Cage).ActiveSelf);
        Assert.False(house.IsOpen(house.Drawer));
        Assert.Equal("0", game.LockLabel(house.Drawer, 0));
        Assert.Equal("0", game.LockLabel(house.Oven, 0));
        Assert.True(house.BookShows(Book.Type.Close));
        Assert.False(house.BookShows(Book.Type.Tumb));
        Assert.False(game.Shown("Popups/ZoomItem"));
        Assert.False(game.Shown("Popups/Error"));
        Assert.Equal(Panel.Room1, game.Panels.GetCurrentPanel());
        Assert.Equal(System.Numerics.Vector3.Zero, game.Panels.SceneObject.LocalPosition);
        Assert.True(game.MusicPlaying);
        Assert.Equal(SaveDataFormat.Write(new SaveData()), game.Preferences.GetString(SaveManager.SAVE_KEY));

        // The fresh house plays again: the key can be taken and used once more.
        game.TapInRoom(house.Key);
        Assert.Equal([Kind.Key], game.CarriedKinds());
    }

    [Fact]
    public void ObjectsHiddenByPlayAreStillResetAndRestoredAndOneHiddenAtFirstIsFoundOnceShown()
    {
        SceneObject key = null!, cake = null!, seed = null!, herb = null!, knife = null!, web = null!;
        var game = new GameFixture(room: f =>
        {
            key = f.AddPickup(Kind.Key).SceneObject;
            cake = f.AddPickup(Kind.Cake).SceneObject;
            knife = f.AddSpot(Spot.Knife, Kind.Tong).SceneObject;
            web = f.AddSpot(Spot.SpiderWeb, Kind.BroomLarge).SceneObject;
            seed = f.AddPickup(Kind.Seed).SceneObject;
            // Hidden before Start, so the first sweep for room objects passes over the seed, and
            // over the herb below.
            seed.SetActive(false);
            herb = f.AddPickup(Kind.Herb1).SceneObject;
            herb.SetActive(false);
        }).Start();
        game.NewGame();
        // These four were visible at the start and have been found already. Hiding them now tests
        // that a reset reaches objects it can no longer see.
        foreach (var hidden in new[] { key, cake, knife, web })
        {
            hidden.SetActive(false);
        }

        seed.SetActive(true);
        game.World.Frame();
        // The flags are set directly, without taps, so the record says one thing while the objects
        // in the room still say another.
        game.Save.SetItemGetFlag(Kind.Cake);
        game.Save.SetItemGetFlag(Kind.Seed);
        game.Save.SetItemGetFlag(Kind.Herb1);
        // The web expects the large broom, so a used broom means a solved web. The tong that the
        // knife spot expects has no flag, so that spot comes back unsolved.
        game.Save.SetItemUseFlag(Kind.BroomLarge);

        game.Game.GoToTitle();
        game.Continue();

        // Reset although hidden when the sweep ran: shown again, nothing stored for them.
        Assert.True(key.ActiveSelf);
        Assert.True(knife.ActiveSelf);
        Assert.False(game.Room.Find("KnifeResult")!.ActiveSelf);

        // Restored although hidden when the sweep ran.
        Assert.False(cake.ActiveSelf);
        Assert.False(web.ActiveSelf);
        Assert.True(game.Room.Find("SpiderWebResult")!.ActiveSelf);

        // Hidden at the first sweep, shown by the second: found then. Never shown: never found.
        Assert.False(seed.ActiveSelf);
        Assert.False(herb.ActiveSelf);
        // The seed comes first although the cake was placed and flagged before it: slots follow
        // kind order. The herb is flagged as carried too, but is missing because its object was
        // never found.
        Assert.Equal([Kind.Seed, Kind.Cake], game.CarriedKinds());
    }

    [Fact]
    public void ContinueRestoresItemsInKindOrderThenSpotsLocksBookAndRoom()
    {
        var house = new House(d =>
        {
            // Flags are set out of order, with used kinds among the carried ones, so that the
            // expected list shows both the sorting and the filtering.
            d.itemFlag[(int)Kind.Pot_Tea] = SaveData.ItemFlag.Get;
            d.itemFlag[(int)Kind.Memo_Text] = SaveData.ItemFlag.Get;
            d.itemFlag[(int)Kind.Pot_Herb] = SaveData.ItemFlag.Used;
            d.itemFlag[(int)Kind.Cake] = SaveData.ItemFlag.Get;
            d.itemFlag[(int)Kind.Key] = SaveData.ItemFlag.Get;
            d.itemFlag[(int)Kind.BroomLarge] = SaveData.ItemFlag.Used;
            d.passClearFlag[(int)LockType.Drawer1] = true;
        });
        var game = house.Game.Start();
        // Moves away from Room1 and turns a page first, so that Continue has a panel and a book to
        // put back.
        game.Panels.ShowPanel(Panel.Room1_Book);
        house.Book.OnClick();

        game.Continue();

        Assert.Equal([Kind.Memo_Text, Kind.Key, Kind.Cake, Kind.Pot_Tea], game.CarriedKinds());
        // Memo and Memo_Text are separate kinds. Only Memo_Text is stored, so the Memo pickup
        // stays in the room.
        Assert.True(house.Memo.ActiveSelf);
        Assert.False(house.Key.ActiveSelf);
        Assert.False(house.Cake.ActiveSelf);
        // The web is solved because its broom is stored as used. The cage below expects the key,
        // which is only carried, so it stays unsolved.
        Assert.False(house.Web.ActiveSelf);
        Assert.True(house.Result(house.Web).ActiveSelf);
        Assert.True(house.Cage.ActiveSelf);
        Assert.False(house.Result(house.Cage).ActiveSelf);
        Assert.True(house.IsOpen(house.Drawer));
        Assert.False(house.IsOpen(house.Oven));
        Assert.True(house.BookShows(Book.Type.Close));
        Assert.Equal(Panel.Room1, game.Panels.GetCurrentPanel());
        Assert.Equal(System.Numerics.Vector3.Zero, game.Panels.SceneObject.LocalPosition);
        Assert.False(game.Shown("Pages/Title"));
        Assert.True(game.MusicPlaying);
    }

    [Fact]
    public void ContinueRestoresSpotsAndLocksAfterTheItemsTheyTakeAway()
    {
        ObjWithPasswqrd closet = null!;
        var game = new GameFixture(
            GameFixture.StoredRecord(d =>
            {
                // The record contradicts itself on purpose: the memo and the match are still
                // carried, although the closet they helped with is open or the candle and oven
                // hints are set. They end up gone only if spots and locks are restored after the
                // items.
                d.itemFlag[(int)Kind.Memo_Text] = SaveData.ItemFlag.Get;
                d.itemFlag[(int)Kind.Match] = SaveData.ItemFlag.Get;
                d.itemFlag[(int)Kind.Key] = SaveData.ItemFlag.Get;
                d.passClearFlag[(int)LockType.Closet] = true;
                d.checkHintFlag[(int)KeyPanel.PassHint.Candle] = true;
                d.checkHintFlag[(int)KeyPanel.PassHint.Oven] = true;
            }),
            room: f =>
            {
                f.AddPickup(Kind.Match);
                f.AddPickup(Kind.Key);
                f.AddSpot(Spot.Candle, Kind.Match);
                closet = f.AddLock(LockType.Closet, "3");
            }).Start();

        game.Continue();

        // The closet's opening used the memo up, the lit candles and oven the match: only the key stays.
        Assert.Equal([Kind.Key], game.CarriedKinds());
        Assert.True(game.Room.Find("CandleResult")!.ActiveSelf);
        Assert.True(closet.SceneObject.Find("ClearPanel")!.ActiveSelf);
        Assert.False(closet.SceneObject.Find("PasswordPanel")!.ActiveSelf);
        // Stored reads the preferences again, so this shows that Continue saved the correction and
        // did not merely empty the slots.
        Assert.Equal(SaveData.ItemFlag.Used, game.Stored!.itemFlag[(int)Kind.Memo_Text]);
        Assert.Equal(SaveData.ItemFlag.Used, game.Stored!.itemFlag[(int)Kind.Match]);
    }

    [Theory]
    [InlineData(Kind.Memo_Text)]
    [InlineData(Kind.WateringCan_Water)]
    [InlineData(Kind.Medicine)]
    [InlineData(Kind.BroomLarge)]
    [InlineData(Kind.Pot_Herb)]
    [InlineData(Kind.Pot_Tea)]
    public void TheSixMadeKindsComeBackOnlyWhileCarried(Kind kind)
    {
        foreach (var flag in new[] { SaveData.ItemFlag.Null, SaveData.ItemFlag.Get, SaveData.ItemFlag.Used })
        {
            // No pickup is placed in the room, so these kinds return from their flag alone. A new
            // fixture for each flag keeps one case from leaving items for the next.
            var game = new GameFixture(GameFixture.StoredRecord(d => d.itemFlag[(int)kind] = flag)).Start();

            game.Continue();

            Assert.Equal(flag == SaveData.ItemFlag.Get ? new[] { kind } : [], game.CarriedKinds());
        }
    }

    [Fact]
    public void ACarriedKindWithoutItsPickupObjectIsNotRestored()
    {
        // The knife is stored as carried, but no knife pickup was added. Unlike the six made kinds
        // it needs its object, and Continue leaves it out and still reaches Room1.
        var game = new GameFixture(GameFixture.StoredRecord(d => d.itemFlag[(int)Kind.Knife] = SaveData.ItemFlag.Get)).Start();

        game.Continue();

        Assert.Empty(game.CarriedKinds());
        Assert.Equal(Panel.Room1, game.Panels.GetCurrentPanel());
    }

    [Fact]
    public void ContinueAfterANewGameInEnglishSwitchesBackToJapanese()
    {
        var game = new GameFixture(GameFixture.StoredRecord(d => d.lang = GameManager.Lang.English)).Start();
        game.NewGame();
        Assert.Equal(GameManager.Lang.English, game.Game.GetLanguage());
        game.Game.GoToTitle();

        // The new game stored a default record, whose language is not the English still on screen.
        // Continue applies the stored one, so the language changes here.
        game.Continue();

        Assert.Equal(GameManager.Lang.Japanese, game.Game.GetLanguage());
        // Captions are checked on pages that Continue has hidden, so the switch must relabel those
        // too.
        Assert.Equal("はじめから", game.World.TextOf("Pages/Title/NewGameButton/Text"));
        Assert.Equal("開始する", game.World.TextOf("Pages/Guide/StartButton/Text"));
    }

    [Fact]
    public void ContinueWithoutARecordRestoresNothingAndWritesNothing()
    {
        var game = new GameFixture(room: f => f.AddPickup(Kind.Key)).Start();

        game.Continue();

        Assert.False(game.Preferences.HasKey(SaveManager.SAVE_KEY));
        Assert.Empty(game.CarriedKinds());
        // With nothing stored the pickup stays where it was, ready to be taken.
        Assert.True(game.Room.Find("Key")!.ActiveSelf);
    }
}

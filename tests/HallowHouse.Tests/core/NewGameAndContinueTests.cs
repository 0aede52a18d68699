using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Tests.Core;

public sealed class NewGameAndContinueTests
{
    private static GameFixture HouseWith(Action<SaveData>? stored = null) =>
        new(stored is null ? null : GameFixture.StoredRecord(stored), room: f =>
        {
            // Added out of kind order, so the sweeps must bring their own order.
            f.Add<PickupObj>("Key");
            f.Add<PickupObj>("Memo");
            f.Add<PickupObj>("Cake");
            f.Add<KeyItem>("SpiderWeb");
            f.Add<KeyItem>("PutKey");
            f.Add<ObjWithPasswqrd>("KeyPanel_Oven");
            f.Add<ObjWithPasswqrd>("KeyPanel_Drawer1");
            f.Add<Book>("Book", f.Room.Group("Room1_Book"));
        });

    [Fact]
    public void A_new_game_resets_in_order_each_sweep_in_kind_order()
    {
        var game = HouseWith().Start();

        game.NewGame();

        Assert.Equal(
            [
                "ItemBox.Init", "PanelManager.OnClickBackArrow",
                "PickupObj.Init Memo", "PickupObj.Init Key", "PickupObj.Init Cake",
                "KeyItem.Init PutKey", "KeyItem.Init SpiderWeb",
                "ObjWithPasswqrd.Init KeyPanel_Drawer1", "ObjWithPasswqrd.Init KeyPanel_Oven",
                "Book.Init Book",
                "PanelManager.ShowPanel Room1",
            ],
            game.Calls);
    }

    [Fact]
    public void Objects_hidden_by_play_are_still_reset_and_restored_but_never_found_if_hidden_from_the_start()
    {
        var game = new GameFixture(room: f =>
        {
            f.Add<PickupObj>("Key");
            f.Add<KeyItem>("Knife");
            f.Add<PickupObj>("Seed").SetActive(false);
        }).Start();
        game.NewGame();
        game.World.Obj("Root/RoomView/Room1/Key").SetActive(false);
        game.World.Obj("Root/RoomView/Room1/Knife").SetActive(false);
        game.World.Obj("Root/RoomView/Room1/Seed").SetActive(true);
        game.Calls.Clear();

        game.Game.GoToTitle();
        game.Continue();

        Assert.Contains("PickupObj.Init Key", game.Calls);
        Assert.Contains("KeyItem.Init Knife", game.Calls);
        Assert.Contains("PickupObj.Load Key", game.Calls);
        Assert.Contains("KeyItem.Load Knife", game.Calls);
        Assert.Contains("PickupObj.Init Seed", game.Calls);
    }

    [Fact]
    public void Continue_restores_items_in_kind_order_then_spots_locks_book_and_room()
    {
        var game = HouseWith(d =>
        {
            d.itemFlag[(int)Item.Type.Pot_Tea] = SaveData.ItemFlag.Get;
            d.itemFlag[(int)Item.Type.Memo_Text] = SaveData.ItemFlag.Get;
            d.itemFlag[(int)Item.Type.Pot_Herb] = SaveData.ItemFlag.Used;
            d.itemFlag[(int)Item.Type.Cake] = SaveData.ItemFlag.Get;
            d.itemFlag[(int)Item.Type.Key] = SaveData.ItemFlag.Get;
        }).Start();

        game.Continue();

        var restore = game.Calls.SkipWhile(c => c != "Book.Init Book").Skip(1).ToList();
        Assert.Equal(
            [
                "PickupObj.Load Memo", "ItemBox.SetItem Memo_Text", "PickupObj.Load Key", "PickupObj.Load Cake",
                "ItemBox.SetItem Pot_Tea",
                "KeyItem.Load PutKey", "KeyItem.Load SpiderWeb",
                "ObjWithPasswqrd.Load KeyPanel_Drawer1", "ObjWithPasswqrd.Load KeyPanel_Oven",
                "Book.Init Book",
                "PanelManager.ShowPanel Room1",
            ],
            restore);
        Assert.False(game.Shown("Pages/Title"));
        Assert.True(game.MusicPlaying);
    }

    [Theory]
    [InlineData(Item.Type.Memo_Text)]
    [InlineData(Item.Type.WateringCan_Water)]
    [InlineData(Item.Type.Medicine)]
    [InlineData(Item.Type.BroomLarge)]
    [InlineData(Item.Type.Pot_Herb)]
    [InlineData(Item.Type.Pot_Tea)]
    public void The_six_made_kinds_come_back_only_while_carried(Item.Type kind)
    {
        foreach (var flag in new[] { SaveData.ItemFlag.Null, SaveData.ItemFlag.Get, SaveData.ItemFlag.Used })
        {
            var game = new GameFixture(GameFixture.StoredRecord(d => d.itemFlag[(int)kind] = flag)).Start();

            game.Continue();

            Assert.Equal(flag == SaveData.ItemFlag.Get, game.Calls.Contains($"ItemBox.SetItem {kind}"));
        }
    }

    [Fact]
    public void A_carried_kind_without_its_pickup_object_is_not_restored()
    {
        var game = new GameFixture(GameFixture.StoredRecord(d => d.itemFlag[(int)Item.Type.Knife] = SaveData.ItemFlag.Get)).Start();

        game.Continue();

        Assert.DoesNotContain(game.Calls, c => c.Contains("Knife", StringComparison.Ordinal));
    }

    [Fact]
    public void Continue_after_a_new_game_in_english_switches_back_to_japanese()
    {
        var game = new GameFixture(GameFixture.StoredRecord(d => d.lang = GameManager.Lang.English)).Start();
        game.NewGame();
        Assert.Equal(GameManager.Lang.English, game.Game.GetLanguage());
        game.Game.GoToTitle();

        game.Continue();

        Assert.Equal(GameManager.Lang.Japanese, game.Game.GetLanguage());
        Assert.Equal("はじめから", game.World.TextOf("Pages/Title/NewGameButton/Text"));
        Assert.Equal("開始する", game.World.TextOf("Pages/Guide/StartButton/Text"));
    }

    [Fact]
    public void Continue_without_a_record_restores_nothing_and_writes_nothing()
    {
        var game = new GameFixture().Start();

        game.Continue();

        Assert.False(game.Preferences.HasKey(HallowHouse.Core.SaveManager.SAVE_KEY));
        Assert.DoesNotContain(game.Calls, c => c.StartsWith("ItemBox.SetItem", StringComparison.Ordinal));
    }
}

/*
 * Exercises the places in rooms where a carried item is used. A test adds its spots to the
 * fixture, starts it, gives and selects items, then clicks the spot and compares the carried
 * items, flags, target panel, sounds and seen clue topics. Other tests call Init and Load in turn
 * to imitate a new game and a continue, where a solved spot is rebuilt from the saved flags
 * instead of being clicked. The remaining ones cover spots that hand out a reward, items that stay
 * in hand after use, and the basket that ends the game.
 */
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Platform.Scene;
using HallowHouse.Tests.Navigation;
using Hint = HallowHouse.Locks.KeyPanel.PassHint;
using Kind = HallowHouse.Items.Item.Type;
using Panel = HallowHouse.Navigation.PanelManager.Panel;
using Spot = HallowHouse.Items.KeyItem.Type;

namespace HallowHouse.Tests.Items;

public class KeyItemTests
{
    /// <summary>
    /// Not started here, because each test first adds the spots and covers that its scene needs.
    /// </summary>
    private readonly PlayFixture f = new();

    /// <summary>
    /// Each row gives the spot, the item it takes, the single sound expected and the clue topic it
    /// marks as seen, or null where it marks none.
    /// </summary>
    public static TheoryData<Spot, Kind, string, Hint?> PlainSpots => new()
    {
        { Spot.PutLight, Kind.Lamp, "PassButton", null },
        { Spot.PutKey, Kind.Key, "Key", null },
        { Spot.PutJewel, Kind.Jewel, "Key", Hint.Lollipop },
        { Spot.PutCake, Kind.Cake, "PassButton", null },
        { Spot.PutLollipop, Kind.Lollipop, "Ready", null },
        { Spot.TeaCup, Kind.Pot_Tea, "WateringCan", Hint.Tea },
        { Spot.Pumpkin, Kind.Knife, "Cut", Hint.Pumpkin },
        { Spot.PotHerb1, Kind.Herb2, "Drop", null },
        { Spot.PotHerb3, Kind.Herb1, "Ready", null },
        { Spot.PutWater, Kind.WateringCan_Water, "WateringCan", null },
        { Spot.SpiderWeb, Kind.BroomLarge, "DoorOpen", null },
    };

    [Theory]
    [MemberData(nameof(PlainSpots))]
    public void ASpotTakesItsItemShowsItsResultAndPlaysItsSound(Spot type, Kind expects, string sound, Hint? topic)
    {
        var spot = f.AddSpot(type, expects, Panel.Room2_Door);
        f.Start();
        // Init hides the target panel, so that its showing later can only come from the tap.
        spot.Init();
        // The Seed in slot 0 is a bystander: it must remain while the expected item in slot 1 is
        // taken.
        f.Give(Kind.Seed, expects);
        f.Select(expects);

        f.TapOn(Panel.Room2_Door, spot.SceneObject);

        Assert.Equal([Kind.Seed, Kind.NONE], f.Carried().Take(2));
        Assert.Equal(SaveData.ItemFlag.Used, f.Record.itemFlag[(int)expects]);
        Assert.Equal(-1, f.Box.selectedSlotIndex);
        Assert.True(spot.targetPanel[0].ActiveSelf);
        Assert.Equal([sound], f.Sounds);
        Assert.Equal(topic is { } t ? [(int)t] : [], f.SeenTopics());
    }

    [Theory]
    [InlineData(Spot.Fireplace, Kind.Memo, Kind.Memo_Text)]
    [InlineData(Spot.Knife, Kind.Tong, Kind.Knife)]
    [InlineData(Spot.WaterJar, Kind.WateringCan, Kind.WateringCan_Water)]
    public void ARewardSpotHandsOutItsItem(Spot type, Kind expects, Kind reward)
    {
        var spot = f.AddSpot(type, expects, Panel.Room4_Fireplace);
        f.Start();
        // The taken item lies between two others, so the check below proves that the reward goes
        // into the freed slot 1 and that its neighbours do not move.
        f.Give(Kind.Seed, expects, Kind.Key);
        f.Select(expects);

        spot.OnClick();

        Assert.Equal([Kind.Seed, reward, Kind.Key], f.Carried().Take(3));
        Assert.Equal(reward, f.Zoom.GetZoomingItem());
        Assert.True(f.Zoom.SceneObject.ActiveSelf);
        Assert.Equal((SaveData.ItemFlag.Used, SaveData.ItemFlag.Get), (f.Record.itemFlag[(int)expects], f.Record.itemFlag[(int)reward]));
        Assert.Equal(["ItemGet"], f.Sounds);
        Assert.Equal(type == Spot.Fireplace ? [(int)Hint.Memo] : [], f.SeenTopics());
    }

    [Theory]
    [InlineData(Spot.Knife)]
    [InlineData(Spot.SpiderWeb)]
    public void SomeSpotsHideThemselvesAndANewGameShowsThemAgain(Spot type)
    {
        // A spot that expects NONE reacts to a plain click, so no item has to be given or selected
        // here.
        var spot = f.AddSpot(type, Kind.NONE, Panel.Room2_Door);
        f.Start();

        spot.OnClick();
        Assert.False(spot.SceneObject.ActiveSelf);

        spot.Init();
        Assert.True(spot.SceneObject.ActiveSelf);
        Assert.False(spot.targetPanel[0].ActiveSelf);
    }

    [Theory]
    [InlineData(SaveData.ItemFlag.Null, true)]
    [InlineData(SaveData.ItemFlag.Used, false)]
    public void TheSpiderButtonUncoversItsSocketAndANewGameCoversItAgain(SaveData.ItemFlag buttonFlag, bool coveredAfterContinue)
    {
        // The cover is a separate object on the same panel as the spot. Clicking the spot hides it
        // and Init shows it again.
        var cover = f.PanelObj(Panel.KeyPanel_Cupboard2).Widget("Panel", 0, 0, 300, 300);
        var spot = f.AddSpot(Spot.PutSpider, Kind.SpiderButton, Panel.KeyPanel_Cupboard2);
        f.Start();
        f.Give(Kind.SpiderButton);
        f.Select(Kind.SpiderButton);
        spot.OnClick();
        Assert.False(cover.ActiveSelf);

        spot.Init();
        Assert.True(cover.ActiveSelf);

        // Load goes by this flag: Used replays the placement and uncovers the socket, while Null
        // leaves the cover that Init has just put back.
        f.Record.itemFlag[(int)Kind.SpiderButton] = buttonFlag;
        spot.Init();
        spot.Load();
        Assert.Equal(coveredAfterContinue, cover.ActiveSelf);
    }

    [Fact]
    public void TheKnifeIsASpotAndAPickupOnOneObject()
    {
        var spot = f.AddSpot(Spot.Knife, Kind.Tong, Panel.Room4_Fireplace);
        // Both components sit on one SceneObject and so share its active state; whichever acts
        // last decides whether the knife is seen.
        var pickup = spot.SceneObject.AddComponent<PickupObj>();
        pickup.type = Kind.Knife;
        f.Start();
        f.Give(Kind.Tong);
        f.Select(Kind.Tong);

        f.TapOn(Panel.Room4_Fireplace, spot.SceneObject);
        Assert.Equal([Kind.Knife], f.Carried().Take(1));
        Assert.False(spot.SceneObject.ActiveSelf);

        // A new game in the same run lays the knife out again.
        f.Box.Init();
        pickup.Init();
        spot.Init();
        Assert.True(spot.SceneObject.ActiveSelf);

        // Continue: the pickup's restore puts the knife back, the spot's replay hides it again.
        f.Box.Init();
        pickup.Init();
        spot.Init();
        // The order matters. The knife's flag is Get, so the pickup puts it into slot 0; the
        // tong's flag is Used, so the spot then hides the object without handing out a second
        // knife.
        pickup.Load();
        spot.Load();
        Assert.Equal([Kind.Knife, Kind.NONE], f.Carried().Take(2));
        Assert.False(spot.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Kind.Match, Spot.Candle, "Match")]
    [InlineData(Kind.Binoculars, Spot.PutBinoculars, null)]
    public void TheMatchAndTheBinocularsStaySelected(Kind kept, Spot type, string? sound)
    {
        var spot = f.AddSpot(type, kept, Panel.Room1_Window);
        f.Start();
        f.Give(Kind.Key, kept);
        f.Select(kept);

        spot.OnClick();

        Assert.Equal(kept, f.Box.GetSelectedItem());
        // These items are not used up by the click, so the flag stays Null and the selection
        // survives.
        Assert.Equal(SaveData.ItemFlag.Null, f.Record.itemFlag[(int)kept]);
        Assert.Equal(sound is null ? [] : [sound], f.Sounds);
    }

    [Fact]
    public void TheBinocularsShowTheWitch()
    {
        var spot = f.AddSpot(Spot.PutBinoculars, Kind.Binoculars, Panel.Room1_Window);
        f.Start();
        f.Give(Kind.Binoculars);
        f.Select(Kind.Binoculars);

        spot.OnClick();

        // The click on the window spot also moves the player to another panel, and that view
        // counts as seeing the Witch clue.
        Assert.Equal(Panel.Room1_Witch, f.Panels.GetCurrentPanel());
        Assert.Equal([(int)Hint.Witch], f.SeenTopics());
    }

    [Fact]
    public void ASpotExpectingNothingTakesNothing()
    {
        var spot = f.AddSpot(Spot.PutCandy, Kind.NONE, Panel.Room6_Table);
        f.Start();
        f.Give(Kind.Key);
        // A selected Key shows that the spot reacts whatever is in hand and does not consume it.
        f.Select(Kind.Key);

        spot.OnClick();

        Assert.True(spot.targetPanel[0].ActiveSelf);
        Assert.Equal(Kind.Key, f.Box.GetSelectedItem());
        Assert.Equal(["PassButton"], f.Sounds);
    }

    [Theory]
    [InlineData(Kind.NONE)]
    [InlineData(Kind.Seed)]
    public void AWrongOrMissingItemDoesNothing(Kind selected)
    {
        var spot = f.AddSpot(Spot.PutKey, Kind.Key, Panel.Room4_Cage);
        f.Start();
        // The target is hidden first, so a target still hidden at the end means that the click was
        // ignored.
        spot.Init();
        f.Give(Kind.Key, Kind.Seed);
        if (selected != Kind.NONE)
        {
            f.Select(selected);
        }

        spot.OnClick();

        Assert.False(spot.targetPanel[0].ActiveSelf);
        Assert.Equal([Kind.Key, Kind.Seed], f.Carried().Take(2));
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void TheMatchGoesOnceTheCandlesAndTheOvenAreLit()
    {
        var candle = f.AddSpot(Spot.Candle, Kind.Match, Panel.Room6_Sofa);
        var oven = f.AddSpot(Spot.Oven, Kind.Match, Panel.Room5_OvenFire);
        f.Start();
        f.Give(Kind.Match, Kind.Key);
        f.Select(Kind.Match);

        // One of the two fires is lit and the other is not, so the Match must still be in slot 0.
        candle.OnClick();
        Assert.Equal(Kind.Match, f.Carried()[0]);

        // With both clue topics now seen, the Match is removed and flagged Used; the Key keeps
        // slot 1, since the items do not close up.
        oven.OnClick();
        Assert.Equal([Kind.NONE, Kind.Key], f.Carried().Take(2));
        Assert.Equal(SaveData.ItemFlag.Used, f.Record.itemFlag[(int)Kind.Match]);
        Assert.Equal([(int)Hint.Candle, (int)Hint.Oven], f.SeenTopics().Order());
    }

    [Fact]
    public void ContinueRestoresTheCandleButNotTheOvenFromTheirClues()
    {
        var candle = f.AddSpot(Spot.Candle, Kind.Match, Panel.Room6_Sofa);
        var oven = f.AddSpot(Spot.Oven, Kind.Match, Panel.Room5_OvenFire);
        f.Start();
        f.Give(Kind.Match);
        // The Match serves two spots, so its own flag cannot tell which was lit. While it is Get,
        // the seen clue decides: Candle is set and its target returns, Oven is not and its target
        // stays hidden.
        f.Record.itemFlag[(int)Kind.Match] = SaveData.ItemFlag.Get;
        f.Record.checkHintFlag[(int)Hint.Candle] = true;

        candle.Load();
        oven.Load();

        Assert.Equal((true, false), (candle.targetPanel[0].ActiveSelf, oven.targetPanel[0].ActiveSelf));
        Assert.Equal(Kind.Match, f.Carried()[0]);
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void ContinueReplaysASolvedSpotWithoutSoundOrReward()
    {
        var fireplace = f.AddSpot(Spot.Fireplace, Kind.Memo, Panel.Room4_Fireplace);
        var unsolved = f.AddSpot(Spot.PutKey, Kind.Key, Panel.Room4_Cage);
        var anyTap = f.AddSpot(Spot.PutCandy, Kind.NONE, Panel.Room6_Table);
        f.Start();
        // Only the Memo counts as used, which makes the fireplace the one solved spot of the
        // three.
        f.Record.itemFlag[(int)Kind.Memo] = SaveData.ItemFlag.Used;

        foreach (var spot in new[] { fireplace, unsolved, anyTap })
        {
            spot.Load();
        }

        // The spot that expects NONE stays closed as well: it has no item whose flag could show
        // that it was solved.
        Assert.Equal([true, false, false], new[] { fireplace, unsolved, anyTap }.Select(s => s.targetPanel[0].ActiveSelf));
        Assert.Equal([(int)Hint.Memo], f.SeenTopics());
        // The fireplace hands out Memo_Text when clicked, but the replay must leave the inventory
        // empty, or each continue would give the reward again.
        Assert.All(f.Carried(), k => Assert.Equal(Kind.NONE, k));
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void TheBasketEndsTheGameAndTheClockStrikesEleven()
    {
        var basket = f.AddSpot(Spot.PutBasket, Kind.Basket, Panel.Room2_Door);
        f.Start();
        f.Give(Kind.Basket);
        f.Select(Kind.Basket);
        // The strikes are measured from this moment on the scene clock, just before the click.
        var start = f.World.Scene.Clock.Now;

        basket.OnClick();
        Assert.True(f.Game.gameClear.ActiveSelf);

        // Eleven strikes two seconds apart fall at 0, 2, 4 and so on up to 20, so 21 seconds take
        // in the last one and would stop short of a twelfth at 22.
        f.World.Seconds(21);
        // Rounding to whole seconds absorbs small offsets from the clock's steps.
        var bells = f.Played.Where(p => p.Clip == "GameClear").Select(p => (int)Math.Round(p.At - start)).ToArray();
        Assert.Equal(Enumerable.Range(0, 11).Select(i => 2 * i), bells);
        // Distinct folds the eleven strikes into one name, leaving GameClear and the sound of the
        // spot itself.
        Assert.Equal(["GameClear", "PassButton"], f.Sounds.Distinct().Order());
    }

    [Fact]
    public void GameClearShowsTheEnding()
    {
        var basket = f.AddSpot(Spot.PutBasket, Kind.Basket, Panel.Room2_Door);
        f.Start();

        basket.GameClear();

        Assert.True(f.Game.gameClear.ActiveSelf);
    }

    [Theory]
    [InlineData(GameManager.Lang.Japanese, "一度に持てるアイテムは\n12個までです")]
    [InlineData(GameManager.Lang.English, "You can hold up to 12 items.")]
    public void ARewardThatCannotFitIsRefusedBeforeTheSpotChanges(GameManager.Lang lang, string message)
    {
        // A reward spot that takes no item cannot free a slot for its reward.
        var spot = f.AddSpot(Spot.WaterJar, Kind.NONE, Panel.Room5_WaterJar);
        f.Start();
        spot.Init();
        f.Game.lang = lang;
        // Kinds 7 to 18 fill all twelve slots, so WateringCan_Water has nowhere to go.
        f.Give(Enumerable.Range(7, 12).Select(i => (Kind)i).ToArray());
        var carried = f.Carried();
        var stored = f.World.Preferences.GetString(SaveManager.SAVE_KEY);

        spot.OnClick();

        Assert.Equal(message, f.ErrorShown);
        Assert.Equal(carried, f.Carried());
        // The room check must come before any effect: a target already shown would leave the spot
        // solved with its reward lost.
        Assert.False(spot.targetPanel[0].ActiveSelf);
        Assert.Equal(stored, f.World.Preferences.GetString(SaveManager.SAVE_KEY));
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void ARewardFitsIntoTheSlotOfTheItemItTakes()
    {
        var spot = f.AddSpot(Spot.Fireplace, Kind.Memo, Panel.Room4_Fireplace);
        f.Start();
        // Eleven kinds, 7 to 17, and the Memo make a full row with the Memo in slot 11. Taking it
        // frees that slot, so the reward fits and no message appears.
        f.Give([.. Enumerable.Range(7, 11).Select(i => (Kind)i), Kind.Memo]);
        f.Select(Kind.Memo);

        spot.OnClick();

        Assert.Equal(Kind.Memo_Text, f.Carried()[11]);
        Assert.Null(f.ErrorShown);
    }
}

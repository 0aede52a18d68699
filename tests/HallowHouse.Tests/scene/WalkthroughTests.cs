using HallowHouse.Platform.Storage;
using Kind = HallowHouse.Items.Item.Type;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;
using Page = HallowHouse.Navigation.Book.Type;
using Panel = HallowHouse.Navigation.PanelManager.Panel;
using Spot = HallowHouse.Items.KeyItem.Type;

namespace HallowHouse.Tests.Scene;

/// <summary>
/// The whole game from a fresh save to the ending, by taps alone, in the order of the walkthrough;
/// the hint asked for after each milestone is the next one of the chain. Along the way the program
/// is restarted and the game continued, and after the end a second game is begun in the same run.
/// After every frame every picture that follows another object agrees with it.
/// </summary>
public sealed class WalkthroughTests
{
    private readonly MemoryPreferences preferences = new();
    private HousePlayer p;

    public WalkthroughTests() => p = new HousePlayer(preferences);

    [Fact]
    public void TheHouseIsPlayedFromAFreshSaveToTheEndingByTapsAloneTwiceInOneRun()
    {
        p.NewGame();
        PlayToTheEnd(restarts: true);

        // The second game in the same run relies on the resets showing again what play hid.
        // The way back to the title shows the interstitial loaded at start; its close control ends it.
        p.Tap("Pages/Ending/TitleButton");
        Assert.True(p.Shown("HouseAds/FullScreen"));
        p.Tap("HouseAds/FullScreen/Close");
        p.Frame();
        Assert.True(p.Shown("Pages/Title"), "the title page does not come back");
        p.NewGame();
        Assert.Empty(HousePlayer.Inventory);
        PlayToTheEnd(restarts: false);
    }

    private void PlayToTheEnd(bool restarts)
    {
        Assert.Equal(0, p.Hint());

        p.Zoom(Panel.Room2_Window);
        p.Enter(LockType.Drawer2, "2,0,3,1");
        p.Go(Panel.Room3_Invitation);
        Assert.Equal(1, p.Hint());

        p.Enter(LockType.Drawer3, "1,0,3,1");
        p.Take(Kind.Key);
        Assert.Equal(2, p.Hint());
        RestartAndContinue(restarts);

        p.Use(Kind.Key, Spot.PutKey);
        p.Take(Kind.SpiderButton);
        Assert.Equal(3, p.Hint());

        p.Go(Panel.Room4_Owl);
        Assert.Equal(4, p.Hint());

        p.Read(Page.Close);
        p.Enter(LockType.Pumpkin, "2,4,1,3,0");
        p.Take(Kind.Memo);
        Assert.Equal(5, p.Hint());

        p.Use(Kind.Memo, Spot.Fireplace);
        Assert.Contains(Kind.Memo_Text, HousePlayer.Inventory);
        Assert.Equal(6, p.Hint());

        p.Read(Page.zodiac2);
        p.Enter(LockType.Closet, "C,A,T,S");
        p.Take(Kind.Tong);
        Assert.Equal(7, p.Hint());
        p.Take(Kind.WateringCan);
        Assert.Equal(8, p.Hint());

        p.Use(Kind.Tong, Spot.Knife);
        Assert.Contains(Kind.Knife, HousePlayer.Inventory);
        Assert.Equal(9, p.Hint());

        p.Use(Kind.Knife, Spot.Pumpkin);
        Assert.Equal(10, p.Hint());

        p.Enter(LockType.Basement, "0,4,3,2");
        p.Go(Panel.Room5);
        p.Take(Kind.Cake);
        Assert.Equal(11, p.Hint());
        RestartAndContinue(restarts);

        p.Go(Panel.Room2_Spider);
        p.Use(Kind.SpiderButton, Spot.PutSpider);
        p.Enter(LockType.Cupboard2, "1,3,0,2");
        p.Take(Kind.Candy);
        Assert.Equal(12, p.Hint());

        p.Enter(LockType.Drawer4, "2,0,3,1");
        p.Take(Kind.HerbTea);
        Assert.Equal(13, p.Hint());

        p.TapThing("Cushon1");
        p.TapThing("Cushon2");
        p.TapThing("Cushon3");
        p.Take(Kind.Jewel);
        Assert.Equal(14, p.Hint());

        p.Use(Kind.Jewel, Spot.PutJewel);
        p.Take(Kind.Lollipop);
        Assert.Equal(15, p.Hint());

        p.Enter(LockType.Drawer5, "4,1,5,2");
        p.Take(Kind.Match);
        Assert.Equal(16, p.Hint());

        p.Use(Kind.Match, Spot.Oven);
        p.Take(Kind.Kettle);
        Assert.Equal(17, p.Hint());

        p.Take(Kind.Pot);
        p.Merge(Kind.Pot, Kind.HerbTea, Kind.Pot_Herb);
        p.Merge(Kind.Pot_Herb, Kind.Kettle, Kind.Pot_Tea);
        Assert.Equal(18, p.Hint());
        RestartAndContinue(restarts);

        p.Use(Kind.Pot_Tea, Spot.TeaCup);
        p.Enter(LockType.Oven, "1,3,2,0");
        p.Go(Panel.Room5_Cookie);
        p.Take(Kind.Cookie);
        Assert.Equal(19, p.Hint());

        p.Use(Kind.Match, Spot.Candle);
        Assert.DoesNotContain(Kind.Match, HousePlayer.Inventory);
        p.Enter(LockType.Drawer6, "3,0,4,1");
        p.Take(Kind.Chocolate);
        Assert.Equal(20, p.Hint());

        p.Use(Kind.Chocolate, Spot.PutChocolate);
        p.Use(Kind.Cake, Spot.PutCake);
        Assert.True(p.HouseObject("Cake_Anim").ActiveInHierarchy, "the cake lies in the basket without its sparkle");
        p.Use(Kind.Cookie, Spot.PutCookie);
        p.Use(Kind.Candy, Spot.PutCandy);
        p.Use(Kind.Lollipop, Spot.PutLollipop);
        p.Take(Kind.Basket);
        Assert.Equal(21, p.Hint());

        p.Use(Kind.WateringCan, Spot.WaterJar);
        Assert.Contains(Kind.WateringCan_Water, HousePlayer.Inventory);
        Assert.Equal(22, p.Hint());

        p.Take(Kind.Herb1);
        Assert.Equal(23, p.Hint());

        p.Enter(LockType.Clock, "11,0");
        Assert.Equal(24, p.Hint());

        p.Read(Page.Card);
        p.Go(Panel.Room1_PhotoFrame);
        p.Enter(LockType.Cupboard1, "7,4,9,2");
        p.Take(Kind.Herb2);
        Assert.Equal(25, p.Hint());

        p.Read(Page.Tumb);
        p.Zoom(Panel.Room6_Picture);
        p.Enter(LockType.Box, "3,2,1,0");
        p.Take(Kind.Binoculars);
        Assert.Equal(26, p.Hint());

        p.Use(Kind.Binoculars, Spot.PutBinoculars);
        Assert.Equal(Panel.Room1_Witch, HousePlayer.Panels.currentPanel);
        p.Enter(LockType.Lamp, "3,1,2,0");
        p.Take(Kind.Lamp);
        Assert.Equal(27, p.Hint());

        p.Use(Kind.Lamp, Spot.PutLight);
        p.Take(Kind.Seed);
        Assert.Equal(28, p.Hint());

        p.Use(Kind.Seed, Spot.PutSeed);
        Assert.Equal(29, p.Hint());

        p.Use(Kind.WateringCan_Water, Spot.PutWater);
        p.Take(Kind.Herb3);
        Assert.Equal(30, p.Hint());

        p.Read(Page.Medicine);
        p.Use(Kind.Herb2, Spot.PotHerb1);
        p.Use(Kind.Herb3, Spot.PotHerb2);
        p.Use(Kind.Herb1, Spot.PotHerb3);
        p.Take(Kind.Medicine);
        Assert.Equal(31, p.Hint());

        p.Take(Kind.BroomSmall);
        Assert.Equal(32, p.Hint());

        p.Merge(Kind.BroomSmall, Kind.Medicine, Kind.BroomLarge);
        Assert.Equal(33, p.Hint());
        RestartAndContinue(restarts);

        p.Use(Kind.BroomLarge, Spot.SpiderWeb);
        p.Use(Kind.Basket, Spot.PutBasket);
        Assert.True(p.Shown("Pages/Ending"));
        var endedAt = p.Scene.Clock.Now;
        p.Seconds(20);
        Assert.Equal(11, p.Played.Count(s => s.Clip == "GameClear" && s.At >= endedAt));
    }

    /// <summary>
    /// Builds the game again on the stored preferences, as a restart of the program does, continues,
    /// and checks that the house, the inventory and the hint are what they were.
    /// </summary>
    private void RestartAndContinue(bool restart)
    {
        if (!restart)
        {
            return;
        }

        var kinds = HousePlayer.Inventory.Order().ToList();
        var flags = p.Flags();
        var hint = p.Hint();

        p = new HousePlayer(preferences);
        p.Continue();

        Assert.Equal(kinds, HousePlayer.Inventory);
        var differences = flags.Zip(p.Flags()).Where(f => f.First != f.Second && !ChangedByContinue(f.First.Path))
            .Select(f => $"{f.First.Path}: {f.First.Active} before, {f.Second.Active} after").ToList();
        Assert.True(differences.Count == 0, "continued differently:\n" + string.Join("\n", differences));
        Assert.Equal(hint, p.Hint());
    }

    /// <summary>What a continue resets by design: the book closes, and opened locks reset their hidden code display.</summary>
    private bool ChangedByContinue(string path)
    {
        var code = path.IndexOf("/PasswordPanel/", StringComparison.Ordinal);
        return path.Contains("/Book/Page_", StringComparison.Ordinal)
            || (code > 0 && !p.Find(path[..(code + "/PasswordPanel".Length)]).ActiveSelf);
    }
}

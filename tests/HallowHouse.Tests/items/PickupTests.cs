/*
 * Follows items lying in the rooms from being picked up to being restored. The constructor builds
 * four pickups and the pictures that show some of them in other panels, then starts the fixture;
 * every test works on this scene. Taking an item moves it into the inventory and hides it with its
 * pictures, Init lays it out again for a new game, and Load then hides or hands it out according
 * to its saved flag.
 */
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Platform.Scene;
using HallowHouse.Tests.Navigation;
using Kind = HallowHouse.Items.Item.Type;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Items;

public class PickupTests
{
    private readonly PlayFixture f = new();
    private readonly PickupObj herb;
    private readonly PickupObj kettle;
    private readonly PickupObj pot;
    private readonly PickupObj lamp;
    /// <summary>
    /// The order is Kettle in Room5, Pot in Room6, Lamp in Room3, Lamp in Room3_Chest; the bool
    /// arrays in the tests rely on it.
    /// </summary>
    private readonly SceneObject[] pictures;

    /// <summary>
    /// Pickups and pictures are all in place before Start is called.
    /// </summary>
    public PickupTests()
    {
        herb = f.AddPickup(Kind.Herb1, Panel.Room5_Herb);
        kettle = f.AddPickup(Kind.Kettle, Panel.Room5_Oven);
        pot = f.AddPickup(Kind.Pot, Panel.Room6_Table);
        lamp = f.AddPickup(Kind.Lamp, Panel.KeyPanel_Lamp);
        pictures =
        [
            f.PanelObj(Panel.Room5).Group("KettleImage"),
            f.PanelObj(Panel.Room6).Group("PotImage"),
            f.PanelObj(Panel.Room3).Group("LampImage"),
            f.PanelObj(Panel.Room3_Chest).Group("LampImage"),
        ];
        f.Start();
    }

    [Fact]
    public void TakingTheLastFreeSlotShowsFlagsAndSounds()
    {
        // Kinds 0 to 10 without Herb1 make ten, and the Basket brings them to eleven. Only slot 11
        // is free, and the herb is not carried twice.
        f.Give(Enumerable.Range(0, 11).Select(i => (Kind)i).Where(k => k != Kind.Herb1).Append(Kind.Basket).ToArray());

        f.TapOn(Panel.Room5_Herb, herb.SceneObject);

        Assert.Equal(Kind.Herb1, f.Carried()[11]);
        // The slot holds the pickup's own item object, not merely one of the same kind.
        Assert.Same(herb.item, f.Box.slot[11].item);
        Assert.Equal(Kind.Herb1, f.Zoom.GetZoomingItem());
        Assert.True(f.Zoom.SceneObject.ActiveSelf);
        Assert.Equal(SaveData.ItemFlag.Get, f.Record.itemFlag[(int)Kind.Herb1]);
        Assert.Equal(["ItemGet"], f.Sounds);
        Assert.False(herb.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(GameManager.Lang.Japanese, "一度に持てるアイテムは\n12個までです")]
    [InlineData(GameManager.Lang.English, "You can hold up to 12 items.")]
    public void AFullInventoryTellsThePlayerInTheirLanguageAndChangesNothing(GameManager.Lang lang, string message)
    {
        f.Game.lang = lang;
        // Kinds 12 to 23 fill all twelve slots.
        f.Give(Enumerable.Range(12, 12).Select(i => (Kind)i).ToArray());
        var carried = f.Carried();
        var stored = f.World.Preferences.GetString(SaveManager.SAVE_KEY);

        f.TapOn(Panel.Room5_Herb, herb.SceneObject);

        Assert.Equal(message, f.ErrorShown);
        Assert.True(herb.SceneObject.ActiveSelf);
        Assert.Equal(carried, f.Carried());
        // The saved text is unchanged, so the refused pickup was not recorded as taken.
        Assert.Equal(stored, f.World.Preferences.GetString(SaveManager.SAVE_KEY));
        Assert.False(f.Zoom.SceneObject.ActiveSelf);
        Assert.Empty(f.Sounds);
    }

    [Theory]
    [InlineData(Kind.Herb1, new bool[] { true, true, true, true })]
    [InlineData(Kind.Kettle, new bool[] { false, true, true, true })]
    [InlineData(Kind.Pot, new bool[] { true, false, true, true })]
    [InlineData(Kind.Lamp, new bool[] { true, true, false, false })]
    public void TakingSomeItemsHidesTheirPicturesElsewhere(Kind kind, bool[] stillShown)
    {
        var pickup = PickupOf(kind);

        pickup.GetItem();

        // The Herb has no picture elsewhere, so all four stay. The Lamp has two, at positions 2
        // and 3, and both must go.
        Assert.Equal(stillShown, pictures.Select(p => p.ActiveSelf));
    }

    [Theory]
    [InlineData(SaveData.ItemFlag.Null, true, false)]
    [InlineData(SaveData.ItemFlag.Get, false, true)]
    [InlineData(SaveData.ItemFlag.Used, false, false)]
    public void LoadRestoresThePickupFromItsFlag(SaveData.ItemFlag flag, bool lying, bool carried)
    {
        // Null means still lying in the room, Get means carried, and Used means neither: the item
        // is gone from both places.
        f.Record.itemFlag[(int)Kind.Kettle] = flag;

        kettle.Load();

        Assert.Equal(lying, kettle.SceneObject.ActiveSelf);
        Assert.Equal(lying, pictures[0].ActiveSelf);
        Assert.Equal(carried, f.Carried().Contains(Kind.Kettle));
    }

    [Fact]
    public void ANewGameLaysOutTakenItemsAndTheirPicturesAgain()
    {
        foreach (var p in new[] { kettle, pot, lamp })
        {
            p.GetItem();
        }

        foreach (var p in new[] { kettle, pot, lamp })
        {
            p.Init();
        }

        Assert.All(new[] { kettle, pot, lamp }, p => Assert.True(p.SceneObject.ActiveSelf));
        Assert.All(pictures, p => Assert.True(p.ActiveSelf));
    }

    [Fact]
    public void AContinueAfterANewGameHidesAgainWhatTheRecordSaysWasTaken()
    {
        foreach (var p in new[] { kettle, pot, lamp })
        {
            p.GetItem();
        }

        // Kettle and Pot get different flags, so one run covers both ways of being gone. The
        // Lamp's flag is left as it is, and the Lamp is expected to lie in its place.
        f.Record.itemFlag[(int)Kind.Kettle] = SaveData.ItemFlag.Used;
        f.Record.itemFlag[(int)Kind.Pot] = SaveData.ItemFlag.Get;
        f.Box.Init();
        foreach (var p in new[] { kettle, pot, lamp })
        {
            p.Init();
        }

        foreach (var p in new[] { kettle, pot, lamp })
        {
            p.Load();
        }

        Assert.Equal([false, false, true], new[] { kettle, pot, lamp }.Select(p => p.SceneObject.ActiveSelf));
        Assert.Equal([false, false, true, true], pictures.Select(p => p.ActiveSelf));
        // The Pot comes back into slot 0; the Kettle is used up and must not return.
        Assert.Equal([Kind.Pot, Kind.NONE], f.Carried().Take(2));
    }

    /// <summary>
    /// Any kind without its own case falls through to the herb, so a new pickup needs a case here
    /// before a test row can name it.
    /// </summary>
    private PickupObj PickupOf(Kind kind) => kind switch
    {
        Kind.Kettle => kettle,
        Kind.Pot => pot,
        Kind.Lamp => lamp,
        _ => herb,
    };
}

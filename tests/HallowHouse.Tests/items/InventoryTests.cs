/*
 * Pins down the rules of the slot row that holds carried items: where an item lands, what a tap on
 * a slot does, and when the selection ends. Tests fill the row through the fixture's Give, act
 * through slot taps or directly on the box, then compare slots, selected index, selection frame
 * and the item flags in the record. Slot indexes count from 0, and -1 means that no slot is
 * selected.
 */
using HallowHouse.Core;
using HallowHouse.Tests.Navigation;
using Kind = HallowHouse.Items.Item.Type;

namespace HallowHouse.Tests.Items;

public class InventoryTests
{
    private readonly PlayFixture f = new PlayFixture().Start();

    [Fact]
    public void ATapSelectsAndASecondTapInspects()
    {
        f.Give(Kind.Key, Kind.Seed, Kind.Jewel, Kind.Cake);

        f.TapSlot(3);
        Assert.Equal(3, f.Box.selectedSlotIndex);
        Assert.True(f.Box.slot[3].selected.ActiveSelf);
        Assert.False(f.Zoom.SceneObject.ActiveSelf);

        // The second tap on the slot that is already selected opens the zoom popup; the selection
        // itself stays.
        f.TapSlot(3);
        Assert.True(f.Zoom.SceneObject.ActiveSelf);
        Assert.Equal(Kind.Cake, f.Zoom.GetZoomingItem());
        Assert.Equal("items/Cake", f.Zoom.image.Sprite?.ArtId);
        Assert.Equal(Kind.Cake, f.Box.GetSelectedItem());
    }

    [Fact]
    public void SelectingAnotherSlotMovesTheFrameAndAnEmptySlotKeepsIt()
    {
        f.Give(Kind.Key, Kind.Seed, Kind.Jewel, Kind.Cake);
        f.TapSlot(3);

        // Four items fill slots 0 to 3, so slot 5 is empty and the tap must not move the
        // selection.
        f.TapSlot(5);
        Assert.Equal(3, f.Box.selectedSlotIndex);

        f.TapSlot(1);
        Assert.Equal(1, f.Box.selectedSlotIndex);
        Assert.Equal([false, true, false, false], f.Box.slot.Take(4).Select(s => s.selected.ActiveSelf));
    }

    [Fact]
    public void SlotsShowTheThumbnailOnlyWhileTheyHoldAnItem()
    {
        f.Give(Kind.Key);

        Assert.True(f.Box.slot[0].image.SceneObject.ActiveSelf);
        Assert.Equal("items/Key", f.Box.slot[0].image.Sprite?.ArtId);
        Assert.False(f.Box.slot[1].image.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AThirteenthItemFindsNoRoomAndChangesNothing()
    {
        // Kinds 0 to 11 take all twelve slots, each kind lying in the slot of its own number.
        f.Give(Enumerable.Range(0, 12).Select(i => (Kind)i).ToArray());
        f.TapSlot(4);

        var placed = f.Box.SetItem(HallowHouse.Items.ItemGenerator.instance.GenerateItem(Kind.Basket, null)!);

        Assert.Null(placed);
        Assert.Equal(Enumerable.Range(0, 12).Select(i => (Kind)i), f.Carried());
        Assert.Equal(4, f.Box.selectedSlotIndex);
        Assert.True(f.Box.slot[4].selected.ActiveSelf);
    }

    [Fact]
    public void AnItemFillsTheFirstGapAndEndsTheSelection()
    {
        f.Give(Kind.Key, Kind.Seed, Kind.Jewel);
        // Removing the Seed opens a gap at slot 1, so the Cake must land there and not in slot 3
        // behind the Jewel.
        f.Box.DeleteItem(Kind.Seed);
        f.TapSlot(2);

        f.Give(Kind.Cake);

        Assert.Equal([Kind.Key, Kind.Cake, Kind.Jewel, Kind.NONE], f.Carried().Take(4));
        Assert.Equal(-1, f.Box.selectedSlotIndex);
        Assert.False(f.Box.slot[2].selected.ActiveSelf);
    }

    [Fact]
    public void UsingTheSelectedItemFlagsItAndEndsTheSelection()
    {
        f.Give(Kind.Key, Kind.Seed);
        f.Select(Kind.Seed);

        f.Box.UseItem();

        Assert.Equal([Kind.Key, Kind.NONE], f.Carried().Take(2));
        Assert.Equal(SaveData.ItemFlag.Used, f.Record.itemFlag[(int)Kind.Seed]);
        Assert.Equal(Kind.NONE, f.Box.GetSelectedItem());
        Assert.False(f.Box.slot[1].selected.ActiveSelf);
    }

    [Fact]
    public void UsingWithoutASelectionChangesNothing()
    {
        f.Give(Kind.Key);

        f.Box.UseItem();

        Assert.Equal(Kind.Key, f.Carried()[0]);
        // Give does not write flags, so a flag still at Null shows that UseItem recorded no use.
        Assert.Equal(SaveData.ItemFlag.Null, f.Record.itemFlag[(int)Kind.Key]);
    }

    [Fact]
    public void DeletingTheSelectedItemLeavesAStaleSelectionThatReportsNothing()
    {
        f.Give(Kind.Key, Kind.Seed);
        f.Select(Kind.Seed);

        f.Box.DeleteItem(Kind.Seed);

        Assert.Equal(Kind.NONE, f.Box.GetSelectedItem());
        Assert.Equal(SaveData.ItemFlag.Used, f.Record.itemFlag[(int)Kind.Seed]);
        // Slot 1 was the selected one but is now empty, so tapping it again must not open the zoom
        // popup as a second tap otherwise would.
        f.TapSlot(1);
        Assert.False(f.Zoom.SceneObject.ActiveSelf);

        // Placing a new item resets the index to -1. Without that, the Cake, which fills the gap
        // at slot 1, would be reported as selected.
        f.Give(Kind.Cake);
        Assert.Equal(-1, f.Box.selectedSlotIndex);
        Assert.Equal(Kind.NONE, f.Box.GetSelectedItem());
    }

    [Fact]
    public void DeletingAnotherItemKeepsTheSelection()
    {
        f.Give(Kind.Key, Kind.Seed, Kind.Key);
        f.Select(Kind.Seed);

        // With Keys in slots 0 and 2 only the first one goes; the Basket is not carried, so
        // deleting it changes nothing.
        f.Box.DeleteItem(Kind.Key);
        f.Box.DeleteItem(Kind.Basket);

        Assert.Equal([Kind.NONE, Kind.Seed, Kind.Key], f.Carried().Take(3));
        Assert.Equal(Kind.Seed, f.Box.GetSelectedItem());
        Assert.True(f.Box.slot[1].selected.ActiveSelf);
    }

    [Fact]
    public void InitEmptiesTheInventoryWithoutWritingFlags()
    {
        f.Give(Kind.Key, Kind.Seed);
        f.Select(Kind.Key);
        // Taken after the setup, so that the comparison at the end sees only what Init might write
        // to the preferences.
        var stored = f.World.Preferences.GetString(SaveManager.SAVE_KEY);

        f.Box.Init();

        Assert.All(f.Carried(), k => Assert.Equal(Kind.NONE, k));
        Assert.Equal(-1, f.Box.selectedSlotIndex);
        Assert.All(f.Box.slot, s => Assert.False(s.selected.ActiveSelf || s.image.SceneObject.ActiveSelf));
        Assert.Equal(stored, f.World.Preferences.GetString(SaveManager.SAVE_KEY));
    }
}

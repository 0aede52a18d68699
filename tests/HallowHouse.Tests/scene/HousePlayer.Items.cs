/*
 * Plays the inventory side of the game by taps: picking up, using an item on a spot and merging
 * two. Each action checks its result as it goes and ends with the inspection popup closed, so the
 * next one starts from a clear screen.
 */
using HallowHouse.Core;
using HallowHouse.Items;

namespace HallowHouse.Tests.Scene;

internal sealed partial class HousePlayer
{
    /// <summary>Walks to the item lying in the house, taps it and closes its inspection.</summary>
    public void Take(Item.Type kind)
    {
        // The enum member's name is also the name the object is looked up by, so the two must be
        // renamed together.
        var pickup = HouseObject(kind.ToString());
        Assert.NotNull(pickup.GetComponent<PickupObj>());
        Go(PanelOf(pickup));
        Tap(pickup);
        Assert.Contains(kind, Inventory);
        Assert.Equal(SaveData.ItemFlag.Get, Save.GetItemFlag(kind));
        CloseInspection();
    }

    /// <summary>Walks to the spot, selects the item in the inventory and taps the spot; its results show.</summary>
    public void Use(Item.Type kind, KeyItem.Type spot)
    {
        var obj = HouseObject(spot.ToString());
        Go(PanelOf(obj));
        Select(kind);
        Tap(obj);
        Assert.All(obj.GetComponent<KeyItem>()!.targetPanel, t => Assert.True(t.ActiveSelf, $"{t.Path} stays hidden after {spot}"));
        // Match and Binoculars are left out of this check; using another kind must turn its flag
        // to Used.
        if (kind is not (Item.Type.Match or Item.Type.Binoculars))
        {
            Assert.Equal(SaveData.ItemFlag.Used, Save.GetItemFlag(kind));
        }

        CloseInspection();
    }

    /// <summary>Inspects the first item, selects the second and taps the inspected picture.</summary>
    public void Merge(Item.Type first, Item.Type second, Item.Type made)
    {
        Select(first);
        Tap(SlotOf(first));
        Assert.True(Shown("Popups/ZoomItem"), $"tapping the selected {first} again does not inspect it");
        // The second slot is tapped while the first item is still inspected, so the tap on the
        // picture joins the two.
        Tap(SlotOf(second));
        Tap("Popups/ZoomItem/Image");
        Assert.Contains(made, Inventory);
        Assert.DoesNotContain(first, Inventory);
        Assert.DoesNotContain(second, Inventory);
        CloseInspection();
    }

    /// <summary>
    /// Taps only when needed, because a tap on an already selected slot opens its inspection.
    /// </summary>
    private void Select(Item.Type kind)
    {
        if (Box.GetSelectedItem() != kind)
        {
            Tap(SlotOf(kind));
        }

        Assert.Equal(kind, Box.GetSelectedItem());
    }

    private HallowHouse.Platform.Scene.SceneObject SlotOf(Item.Type kind)
    {
        var index = Array.FindIndex(Box.slot, s => s.GetItemType() == kind);
        Assert.True(index >= 0, $"{kind} is not in the inventory");
        return Find($"HUD/InventoryBar/Slot{index}");
    }

    private void CloseInspection()
    {
        if (Shown("Popups/ZoomItem"))
        {
            Tap("Popups/ZoomItem/Close");
        }
    }
}

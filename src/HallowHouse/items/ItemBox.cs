using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Items;

/// <summary>
/// The inventory: the slots in display order, the selected slot, and the operations that put in,
/// use up, delete and merge items. Every item used up is flagged <c>Used</c> in the save record.
/// </summary>
public sealed class ItemBox : Component
{
    public const int NOSELECT = -1;

    /// <summary>The running scene's ItemBox, published in <see cref="Awake"/>.</summary>
    public static ItemBox instance
    {
        get => SceneContext.Instance<ItemBox>()!;
        private set => SceneContext.Publish(value);
    }

    public ZoomItem zoomItem = null!;

    public ItemSlot[] slot = [];

    public int selectedSlotIndex = NOSELECT;

    public override void Awake() => instance = this;

    /// <summary>Puts the item into the first empty slot and ends any selection; null when every slot is full.</summary>
    public Item? SetItem(Item item)
    {
        var free = Array.FindIndex(slot, s => s.item is null);
        if (free < 0)
        {
            return null;
        }

        slot[free].SetItem(item);
        if (IsSlot(selectedSlotIndex))
        {
            slot[selectedSlotIndex].UnSelectSlot();
        }

        selectedSlotIndex = NOSELECT;
        return item;
    }

    /// <summary>A tap on a slot selects it; a second tap on the selected slot inspects its item.</summary>
    public void SelectSlot(int index)
    {
        if (!IsSlot(index))
        {
            return;
        }

        if (index == selectedSlotIndex)
        {
            if (slot[index].item is { } item)
            {
                zoomItem.ShowZoomPanel(item);
            }

            return;
        }

        if (slot[index].item is null)
        {
            return;
        }

        foreach (var s in slot)
        {
            s.UnSelectSlot();
        }

        selectedSlotIndex = index;
        slot[index].SelectSlot();
    }

    public Item.Type GetSelectedItem() => IsSlot(selectedSlotIndex) ? slot[selectedSlotIndex].GetItemType() : Item.Type.NONE;

    /// <summary>The number of empty slots.</summary>
    public int GetEmptySlotCount() => slot.Count(s => s.item is null);

    /// <summary>Uses up the item of the selected slot; without a selected item it changes nothing.</summary>
    public void UseItem()
    {
        var kind = GetSelectedItem();
        if (kind == Item.Type.NONE)
        {
            return;
        }

        SaveManager.instance.SetItemUseFlag(kind);
        slot[selectedSlotIndex].UseItem();
        selectedSlotIndex = NOSELECT;
    }

    /// <summary>Uses up the first item of the kind wherever it lies; another selected slot stays selected.</summary>
    public void DeleteItem(Item.Type item)
    {
        var index = Array.FindIndex(slot, s => s.GetItemType() == item);
        if (index < 0)
        {
            return;
        }

        var remembered = selectedSlotIndex;
        selectedSlotIndex = index;
        UseItem();
        selectedSlotIndex = remembered;
    }

    /// <summary>
    /// Uses up the inspected item and the selected one when they are the two ingredients (in either
    /// order) and returns the new item, which the caller places; null when the pair is not in place.
    /// </summary>
    public Item? MergeItem(Item.Type item1, Item.Type item2, Item.Type newItem)
    {
        if (selectedSlotIndex == NOSELECT)
        {
            return null;
        }

        var zooming = zoomItem.GetZoomingItem();
        var selectedKind = GetSelectedItem();
        if (!((zooming == item1 && selectedKind == item2) || (zooming == item2 && selectedKind == item1)))
        {
            return null;
        }

        UseItem();
        DeleteItem(zooming);
        SEManager.instance.PlaySound(SEManager.Type.ItemGet);
        var made = ItemGenerator.instance.GenerateItem(newItem, null);
        SaveManager.instance.SetItemGetFlag(newItem);
        return made;
    }

    /// <summary>Empties every slot for a new game; no flag is written.</summary>
    public void Init()
    {
        selectedSlotIndex = NOSELECT;
        foreach (var s in slot)
        {
            if (s.item is not null)
            {
                s.UseItem();
            }
        }
    }

    private bool IsSlot(int index) => index >= 0 && index < slot.Length;
}

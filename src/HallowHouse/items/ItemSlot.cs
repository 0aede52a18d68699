/*
 * Keeps the held item and its picture in step, while ItemBox decides which slot is filled,
 * selected or cleared.
 */
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Items;

/// <summary>One inventory slot: the item held, its thumbnail and the selection frame.</summary>
public sealed class ItemSlot : Component
{
    public SceneObject selected = null!;

    public Image image = null!;

    public Item? item;

    /// <summary>
    /// Starting empties the slot, so an item put in before this runs would be lost.
    /// </summary>
    public override void Start() => UseItem();

    public void SetItem(Item item)
    {
        image.Sprite = item.thumbnail;
        image.SceneObject.SetActive(true);
        selected.SetActive(false);
        this.item = item;
    }

    /// <summary>
    /// Writes no save flag; ItemBox.UseItem reads the kind and records it as used before calling
    /// this.
    /// </summary>
    public void UseItem()
    {
        image.Sprite = null;
        image.SceneObject.SetActive(false);
        selected.SetActive(false);
        item = null;
    }

    public void SelectSlot() => selected.SetActive(true);

    public void UnSelectSlot() => selected.SetActive(false);

    public Item.Type GetItemType() => item?.type ?? Item.Type.NONE;
}

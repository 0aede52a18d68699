/*
 * Holds the item on show and its picture together: ShowZoomPanel sets both and opens the panel,
 * while closing forgets the item, so GetZoomingItem then gives NONE.
 */
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Items;

/// <summary>The inspection pop-up: one item enlarged; a tap on it merges it with the selected item.</summary>
public sealed class ZoomItem : Component
{
    public Image image = null!;

    public Item? zoomingItem;

    public void ShowZoomPanel(Item item)
    {
        SetZoomPanel(item);
        SceneObject.SetActive(true);
    }

    public void SetZoomPanel(Item item)
    {
        zoomingItem = item;
        image.Sprite = item.sprite;
    }

    public void CloseZoomPanel()
    {
        zoomingItem = null;
        SceneObject.SetActive(false);
    }

    public Item.Type GetZoomingItem() => zoomingItem?.type ?? Item.Type.NONE;

    public void OnClickObj()
    {
        // Recipes are tried in order and the first that yields an item ends the search, so one tap
        // makes at most one merge: a Pot_Herb just made needs another tap to become Pot_Tea.
        var made = ItemBox.instance.MergeItem(Item.Type.BroomSmall, Item.Type.Medicine, Item.Type.BroomLarge)
            ?? ItemBox.instance.MergeItem(Item.Type.Pot, Item.Type.HerbTea, Item.Type.Pot_Herb)
            ?? ItemBox.instance.MergeItem(Item.Type.Pot_Herb, Item.Type.Kettle, Item.Type.Pot_Tea);
        if (made is null)
        {
            return;
        }

        ItemBox.instance.SetItem(made);
        SetZoomPanel(made);
    }
}

using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Items;

/// <summary>An item lying in the house: a tap moves it into the inventory and shows it enlarged.</summary>
public sealed class PickupObj : Component
{
    public Item.Type type;

    public Item? item;

    public override void Start() => item = ItemGenerator.instance.GenerateItem(type, SceneObject);

    public void OnClickThis()
    {
        if (GetItem() is not { } taken)
        {
            return;
        }

        ItemBox.instance.zoomItem.ShowZoomPanel(taken);
        SaveManager.instance.SetItemGetFlag(taken.type);
        SEManager.instance.PlaySound(SEManager.Type.ItemGet);
    }

    /// <summary>Moves the item into the inventory; null, with the inventory-full message, when it does not fit.</summary>
    public Item? GetItem()
    {
        if (item is null)
        {
            return null;
        }

        if (ItemBox.instance.SetItem(item) is null)
        {
            InventoryFullMessage.Show();
            return null;
        }

        SceneObject.SetActive(false);
        AddProcess(type);
        return item;
    }

    /// <summary>Hides the pictures elsewhere in the house that showed the item in its place.</summary>
    public void AddProcess(Item.Type type)
    {
        foreach (var picture in PicturesOf(type))
        {
            picture.SetActive(false);
        }
    }

    public void Load()
    {
        switch (SaveManager.instance.GetItemFlag(type))
        {
            case SaveData.ItemFlag.Used:
                SceneObject.SetActive(false);
                AddProcess(type);
                break;
            case SaveData.ItemFlag.Get:
                if (item is not null)
                {
                    ItemBox.instance.SetItem(item);
                }

                SceneObject.SetActive(false);
                AddProcess(type);
                break;
        }
    }

    /// <summary>Lays the item out again, with the pictures that taking it had hidden, for a game started in the same run.</summary>
    public void Init()
    {
        SceneObject.SetActive(true);
        foreach (var picture in PicturesOf(type))
        {
            picture.SetActive(true);
        }
    }

    private List<SceneObject> PicturesOf(Item.Type kind)
    {
        var pictures = new List<SceneObject>();
        void Add(string holder, string child)
        {
            if (Scene.Find(holder)?.Find(child) is { } found)
            {
                pictures.Add(found);
            }
        }

        switch (kind)
        {
            case Item.Type.Kettle:
                Add("Room5", "KettleImage");
                break;
            case Item.Type.Pot:
                Add("Room6", "PotImage");
                break;
            case Item.Type.Lamp:
                Add("Room3", "LampImage");
                Add("Room3_Chest", "LampImage");
                break;
        }

        return pictures;
    }
}

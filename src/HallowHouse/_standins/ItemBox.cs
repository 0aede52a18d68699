using HallowHouse.Platform.Scene;

namespace HallowHouse.Items;

/// <summary>Stand-in for the inventory: records the deletions asked of it.</summary>
public sealed class ItemBox : Component
{
    public static ItemBox instance = null!;

    public List<Item.Type> deletedItems = [];

    public override void Awake() => instance = this;

    public void DeleteItem(Item.Type type) => deletedItems.Add(type);
}

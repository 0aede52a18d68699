using HallowHouse.Platform.Scene;

namespace HallowHouse.Items;

/// <summary>Stand-in: records the calls the game manager makes.</summary>
public sealed class ItemBox : Component
{
    public static ItemBox instance = null!;

    public List<string>? calls;

    public override void Awake() => instance = this;

    public void Init() => calls?.Add("ItemBox.Init");

    public Item? SetItem(Item item)
    {
        calls?.Add($"ItemBox.SetItem {item.type}");
        return item;
    }
}

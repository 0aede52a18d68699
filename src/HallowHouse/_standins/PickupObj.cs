using HallowHouse.Platform.Scene;

namespace HallowHouse.Items;

/// <summary>Stand-in: only the members the house builder sets and binds.</summary>
public sealed class PickupObj : Component
{
    public Item.Type type;

    public void OnClickThis()
    {
    }
}

using HallowHouse.Platform.Scene;

namespace HallowHouse.Items;

/// <summary>Stand-in: makes a bare item of the asked kind.</summary>
public sealed class ItemGenerator : Component
{
    public static ItemGenerator instance = null!;

    public override void Awake() => instance = this;

    public Item? GenerateItem(Item.Type type, SceneObject? obj) => new(type, null, null);
}

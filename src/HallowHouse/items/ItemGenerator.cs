using HallowHouse.Platform.Scene;

namespace HallowHouse.Items;

/// <summary>Makes fresh items of a kind from the catalogue; no other code builds items.</summary>
public sealed class ItemGenerator : Component
{
    /// <summary>The running scene's ItemGenerator, published in <see cref="Awake"/>.</summary>
    public static ItemGenerator instance
    {
        get => SceneContext.Instance<ItemGenerator>()!;
        private set => SceneContext.Publish(value);
    }

    public ItemListEntity itemListEntity = ItemListEntity.CreateHouseCatalogue();

    public override void Awake() => instance = this;

    /// <summary>A new item of the kind with the catalogue's pictures, or null when the catalogue lacks the kind.</summary>
    /// <param name="type">The kind wanted.</param>
    /// <param name="obj">The object asking (a pickup passes itself); it does not change the result.</param>
    public Item? GenerateItem(Item.Type type, SceneObject? obj)
    {
        foreach (var entry in itemListEntity.itemList)
        {
            if (entry.type == type)
            {
                return new Item(type, entry.sprite, entry.thumbnail);
            }
        }

        return null;
    }
}

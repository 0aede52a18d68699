using HallowHouse.Platform.Imaging;

namespace HallowHouse.Items;

/// <summary>The catalogue of item kinds with their pictures; read-only while the game runs.</summary>
public sealed class ItemListEntity(IReadOnlyList<Item> itemList)
{
    public IReadOnlyList<Item> itemList { get; } = itemList;

    /// <summary>The house's catalogue: every kind, drawn once as "items/&lt;Kind&gt;" for both the large picture and the thumbnail.</summary>
    public static ItemListEntity CreateHouseCatalogue()
    {
        var items = new List<Item>();
        for (var type = Item.Type.Memo; type < Item.Type.MAX; type++)
        {
            var art = new Sprite("items/" + type);
            items.Add(new Item(type, art, art));
        }

        return new ItemListEntity(items);
    }
}

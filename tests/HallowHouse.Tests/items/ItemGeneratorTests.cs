/*
 * Checks the step from a kind to a new item: the house catalogue lists each kind with its art, and
 * the generator copies the pictures of a matching entry into a fresh Item.
 */
using HallowHouse.Items;
using HallowHouse.Platform.Imaging;

namespace HallowHouse.Tests.Items;

public class ItemGeneratorTests
{
    [Fact]
    public void TheHouseCatalogueDrawsEveryKindFromItsOwnArt()
    {
        var catalogue = ItemListEntity.CreateHouseCatalogue();

        // The entries must run from 0 up to but not including MAX, in enum order, without gaps or
        // repeats.
        Assert.Equal(Enumerable.Range(0, (int)Item.Type.MAX).Select(i => (Item.Type)i), catalogue.itemList.Select(i => i.type));
        Assert.All(catalogue.itemList, i => Assert.Equal(("items/" + i.type, "items/" + i.type), (i.sprite?.ArtId, i.thumbnail?.ArtId)));
    }

    [Fact]
    public void EachCallMakesANewItemWithTheFirstEntrysPictures()
    {
        // Two entries share the kind Key, so the pictures reveal which one was used: the first
        // must win.
        var generator = new ItemGenerator
        {
            itemListEntity = new ItemListEntity(
            [
                new Item(Item.Type.Key, new Sprite("first"), new Sprite("first-small")),
                new Item(Item.Type.Key, new Sprite("second"), new Sprite("second-small")),
            ]),
        };

        var a = generator.GenerateItem(Item.Type.Key, null)!;
        var b = generator.GenerateItem(Item.Type.Key, null)!;

        Assert.NotSame(a, b);
        // Handing out the catalogue's own entry would let callers share one object.
        Assert.NotSame(generator.itemListEntity.itemList[0], a);
        Assert.Equal((Item.Type.Key, "first", "first-small"), (a.type, a.sprite?.ArtId, a.thumbnail?.ArtId));
        Assert.Equal((a.type, a.sprite, a.thumbnail), (b.type, b.sprite, b.thumbnail));
    }

    [Theory]
    [InlineData(Item.Type.NONE)]
    [InlineData(Item.Type.MAX)]
    public void AKindOutsideTheCatalogueGivesNone(Item.Type type) =>
        Assert.Null(new ItemGenerator().GenerateItem(type, null));
}

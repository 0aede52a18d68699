/*
 * Tests the two ways of finding objects by name or path, and the copying of an object. A search
 * from the scene sees active objects only, whereas a search from an object also returns hidden
 * children. The scene keeps its names between changes of the tree, so one test shows, renames and
 * moves objects and asks again after each step, to catch an answer left over from before.
 */
using HallowHouse.Platform.Scene;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Platform.Scene;

public class SceneLookupTests
{
    private static TestWorld House()
    {
        var world = new TestWorld();
        var room = world.Root.Group("Room1");
        room.Group("BackGround");
        var hidden = room.Group("Lamp");
        hidden.Group("Glow");
        // Hiding Lamp hides Glow too: Glow is never switched off itself, yet the scene must not
        // find it.
        hidden.SetActive(false);
        // LampImage begins with "Lamp" and stands in another room, so a match on part of a name or
        // a path that ignored its parent would be caught.
        world.Root.Group("Room3").Group("LampImage");
        return world;
    }

    [Theory]
    [InlineData("Room1", true)]
    [InlineData("Room1/BackGround", true)]
    [InlineData("BackGround", true)]
    [InlineData("Lamp", false)]
    [InlineData("Room1/Lamp", false)]
    [InlineData("Glow", false)]
    [InlineData("Room3/LampImage", true)]
    [InlineData("Room1/LampImage", false)]
    [InlineData("Nothing", false)]
    public void SceneLookupFindsActiveObjectsOnly(string path, bool found)
    {
        var world = House();
        Assert.Equal(found, world.Scene.Find(path) is not null);
    }

    [Theory]
    [InlineData("Lamp")]
    [InlineData("Lamp/Glow")]
    [InlineData("BackGround")]
    public void ChildLookupFindsInactiveChildrenToo(string path)
    {
        var world = House();
        // The starting object must itself be active to be found by the scene; only the search
        // below it ignores activity.
        var room = world.Scene.Find("Room1")!;
        Assert.NotNull(room.Find(path));
    }

    // Lookups go through the scene's objects by name, kept from one change of the tree to the next:
    // each answer must be the first active match in tree order as the tree is now.
    [Fact]
    public void SceneLookupFollowsObjectsShownRenamedAndMoved()
    {
        var world = new TestWorld();
        var cupboard = world.Root.Group("Cupboard");
        var firstKey = cupboard.Group("Key");
        cupboard.SetActive(false);
        var shelf = world.Root.Group("Shelf");
        var secondKey = shelf.Group("Key");
        world.Root.Group("Shelf").Group("Book");
        world.Start();

        // The cupboard's key comes first in the tree but its parent is hidden, so the shelf's key
        // is the answer.
        Assert.Same(secondKey, world.Scene.Find("Key"));
        Assert.NotNull(world.Scene.Find("Shelf/Book"));

        cupboard.SetActive(true);
        // Showing the parent changes the answer, though neither key was touched.
        Assert.Same(firstKey, world.Scene.Find("Key"));

        firstKey.Name = "OldKey";
        // The old name must stop matching at once, which leaves the shelf's key as the first
        // match.
        Assert.Same(secondKey, world.Scene.Find("Key"));
        Assert.Same(firstKey, world.Scene.Find("Cupboard/OldKey"));

        new SceneObject("Outside").AddChild(shelf);
        // The shelf took its key out of the scene and the other is now called OldKey, so no match
        // is left.
        Assert.Null(world.Scene.Find("Key"));

        cupboard.AddChild(shelf);
        Assert.Same(secondKey, world.Scene.Find("Cupboard/Shelf/Key"));
        // Back in the scene under a new parent, the key is found by its name as well as by its new
        // path.
        Assert.Same(secondKey, world.Scene.Find("Key"));
    }

    [Fact]
    public void CopyKeepsWorldPlaceComponentsAndChildren()
    {
        var world = new TestWorld();
        var parent = world.Root.Widget("Column", 100, 50, 10, 10);
        // With this scale the mark's local offset of 10 is 20 in the world, so a copy that mixed
        // up local and world positions would land elsewhere.
        parent.LocalScale = new(2, 2, 1);
        var mark = parent.Widget("Mark", 10, 0, 40, 40);
        mark.Group("Inner");
        mark.WithImage("controls/Bat");

        var copy = mark.Instantiate(parent);

        Assert.Same(parent.GetChild(parent.ChildCount - 1), copy);
        Assert.Equal(mark.WorldPosition, copy.WorldPosition);
        // The copy needs its own Image component, or a change to one object would show on the
        // other; the art is the same.
        Assert.NotSame(mark.GetComponent<HallowHouse.Platform.UI.Image>(), copy.GetComponent<HallowHouse.Platform.UI.Image>());
        Assert.Equal("controls/Bat", copy.GetComponent<HallowHouse.Platform.UI.Image>()!.Sprite!.ArtId);
        Assert.NotNull(copy.Find("Inner"));
    }
}

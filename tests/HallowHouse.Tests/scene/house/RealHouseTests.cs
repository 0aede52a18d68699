/*
 * Builds the shipped house from its sheets and checks it against the enumerations and object paths
 * that the game looks things up by. Tests that concern the state at start first call
 * house.World.Start(), so that components have run; the others read the tree just as the builder
 * left it. Lookups through World.Scene.Find stand for what the game can reach, whereas
 * house.Objects() and house.All walk the whole tree, hidden objects included.
 */
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.House;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Tests.Scene.House;

/// <summary>The house as the sheets build it, against the names, places and components the game's code relies on.</summary>
public sealed class RealHouseTests
{
    /// <summary>Kinds that only merging or a spot hands out; no pickup lies in the house for them.</summary>
    private static readonly Item.Type[] KindsWithoutPickup =
        [Item.Type.Memo_Text, Item.Type.WateringCan_Water, Item.Type.BroomLarge, Item.Type.Pot_Herb, Item.Type.Pot_Tea];

    /// <summary>
    /// The test framework makes a new instance for each test case, so every case gets a freshly
    /// built house and may start or change it without affecting the others.
    /// </summary>
    private readonly HouseWorld house = HouseWorld.Real();

    /// <summary>
    /// Keeps only the values below MAX, because each one is used as an index into the list of built
    /// panels.
    /// </summary>
    public static TheoryData<PanelManager.Panel> AllPanels => [.. Enum.GetValues<PanelManager.Panel>().Where(p => p < PanelManager.Panel.MAX)];

    public static TheoryData<KeyItem.Type> AllSpots => [.. Enum.GetValues<KeyItem.Type>().Where(t => t < KeyItem.Type.MAX)];

    public static TheoryData<Item.Type> AllKinds => [.. Enum.GetValues<Item.Type>().Where(t => t < Item.Type.MAX)];

    [Theory]
    [MemberData(nameof(AllPanels))]
    public void EveryPanelIsAFullSizeChildOfItsCanvasNamedLikeItsValue(PanelManager.Panel panel)
    {
        var canvas = panel.ToString().StartsWith("KeyPanel_", StringComparison.Ordinal) ? house.KeyPanelCanvas : house.RoomCanvas;

        var obj = canvas.Find(panel.ToString());

        Assert.NotNull(obj);
        // The canvas search goes by name and house.Panel by numeric value, so this proves that the
        // list of panels runs in the order of the enumeration.
        Assert.Same(obj, house.Panel(panel));
        Assert.Equal(new(1080, 1080), obj.GetComponent<UIRect>()!.Size);
        Assert.Equal(System.Numerics.Vector3.One, obj.LocalScale);
    }

    [Fact]
    public void EverySheetElementShownOrHiddenWhileAnotherObjectIsFollowsItFromTheStart()
    {
        // Yields each element followed by everything nested in its children and results, at any
        // depth, so that a condition on an inner element is counted too.
        static IEnumerable<SheetElement> Nested(IEnumerable<SheetElement> elements) =>
            elements.SelectMany(e => Nested(e.Children.Concat(e.Results)).Prepend(e));
        // The expected count comes straight from the sheets: elements of the panel itself, of the
        // lock view and, where there is one, of the opened view. An element with both conditions
        // counts once.
        var keyed = new SheetLoader().LoadFolder(SheetLoader.DefaultFolder).Values
            .SelectMany(s => Nested(s.Elements.Concat(s.PasswordElements).Concat(s.Clear?.Elements ?? [])))
            .Count(e => e.ShownWhile is not null || e.HiddenWhile is not null);
        house.World.Start();

        var followers = house.All<ActiveFollower>().ToList();

        // Equal counts catch a condition that was dropped while building, which the check on the
        // followers alone would miss.
        Assert.Equal(keyed, followers.Count);
        Assert.All(followers, f => Assert.True(f.Agrees, $"{f.SceneObject.Path} disagrees with {f.Source.Path} at start"));
    }

    [Fact]
    public void Room1LiesAtTheOriginAndNoTwoPanelsComeCloseEnoughToShowTogether()
    {
        Assert.Equal(System.Numerics.Vector3.Zero, house.Panel(PanelManager.Panel.Room1).LocalPosition);
        var places = house.Panels.Select(p => p.LocalPosition).ToList();
        for (var i = 0; i < places.Count; i++)
        {
            for (var j = i + 1; j < places.Count; j++)
            {
                // The larger of the two axis distances decides, as square panels are clear of each
                // other once they are apart on one axis. At least 1280 is needed, a panel's width
                // plus 200: offsets of 1300 and 0 pass, while 1000 and 1000 fail.
                var apart = MathF.Max(MathF.Abs(places[i].X - places[j].X), MathF.Abs(places[i].Y - places[j].Y));
                Assert.True(apart >= 1080 + 200, $"{house.Panels[i].Name} and {house.Panels[j].Name} lie {apart} apart");
            }
        }
    }

    [Theory]
    [InlineData("Room1/BackGround")]
    [InlineData("Room1_Book/Book")]
    [InlineData("Book")]
    [InlineData("Kitchen_Bowl/CakeStrawberry")]
    [InlineData("Kitchen_Bowl/CakeStrawberry/Cake_Anim")]
    [InlineData("Room3/MoveLamp")]
    [InlineData("Room3/LampImage")]
    [InlineData("Room3_Chest/LampImage")]
    [InlineData("Room5/KettleImage")]
    [InlineData("Room6/PotImage")]
    [InlineData("KeyPanel_Cupboard2/Panel")]
    [InlineData("KeyPanel_Drawer2/PasswordPanel")]
    [InlineData("KeyPanel_Lamp/PasswordPanel")]
    public void EveryPathTheCodeLooksUpIsFoundAmongTheActiveObjectsAtStart(string path)
    {
        house.World.Start();

        // The search runs after the start, so an object that a follower or another component hides
        // at start would make its path fail here.
        Assert.NotNull(house.World.Scene.Find(path));
    }

    [Fact]
    public void TheAlbumCentresOnABackgroundAtTheCentreOfTheRoomView()
    {
        var background = house.World.Scene.Find("Room1/BackGround")!;

        Assert.Equal(System.Numerics.Vector2.Zero, background.WorldPosition);
        Assert.Equal(new(1080, 1080), background.GetComponent<UIRect>()!.Size);
    }

    [Theory]
    [MemberData(nameof(AllSpots))]
    public void EverySpotIsFoundByItsNameAtStartAndIsThatSpot(KeyItem.Type type)
    {
        house.World.Start();

        // A missing object or component gives null rather than an exception, so the assertion
        // below reports it.
        var spot = house.World.Scene.Find(type.ToString())?.GetComponent<KeyItem>();

        Assert.NotNull(spot);
        Assert.Equal(type, spot.type);
        Assert.NotEqual(Item.Type.NONE, spot.keyItem);
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void EveryKindButTheMadeOnesHasItsPickupFoundByItsNameAtStart(Item.Type kind)
    {
        house.World.Start();

        var found = house.World.Scene.Find(kind.ToString());

        if (KindsWithoutPickup.Contains(kind))
        {
            // Looks through the whole tree instead of the active objects, so a hidden pickup of a
            // kind that must have none is caught as well.
            Assert.DoesNotContain(house.Objects(), o => o.Name == kind.ToString());
        }
        else
        {
            // If nothing is found, or what is found is no pickup, the right side is null and the
            // comparison fails.
            Assert.Equal(kind, found?.GetComponent<PickupObj>()?.type);
        }
    }

    [Fact]
    public void TheKnifeInTheEmbersIsOneObjectWithTheSpotAndThePickupAndATapGoesToTheSpot()
    {
        var knife = house.Panel(PanelManager.Panel.Room4_Fireplace).Find("Knife")!;

        // The spot and the pickup share one object: the spot asks for the Tong, and the pickup
        // then gives the Knife.
        Assert.Equal((KeyItem.Type.Knife, Item.Type.Tong), (knife.GetComponent<KeyItem>()!.type, knife.GetComponent<KeyItem>()!.keyItem));
        Assert.Equal(Item.Type.Knife, knife.GetComponent<PickupObj>()!.type);
        // Two components on one object could each hook up the button; a single handler means that
        // a tap is not handled twice.
        Assert.Single(knife.GetComponent<Button>()!.Handlers);
    }

    [Fact]
    public void ANameTheSweepsSearchIsBorneByOneObjectOnlyAndThatObjectCarriesWhatTheSweepExpects()
    {
        var items = Enum.GetNames<Item.Type>().ToHashSet();
        var spots = Enum.GetNames<KeyItem.Type>().ToHashSet();
        var locks = Enum.GetNames<ObjWithPasswqrd.Type>().Select(n => "KeyPanel_" + n).ToHashSet();

        // Takes only names that mean something to a search: item kinds, spots, lock panels and the
        // book. A name may be in several sets, as Knife is both an item and a spot, and then its
        // one object must satisfy each matching check below.
        foreach (var group in house.Objects().GroupBy(o => o.Name).Where(g => items.Contains(g.Key) || spots.Contains(g.Key) || locks.Contains(g.Key) || g.Key == "Book"))
        {
            var obj = Assert.Single(group);
            // The sets are filled from all enumeration names, so the end and empty markers are in
            // them and have to be ruled out as object names.
            Assert.DoesNotContain(group.Key, new[] { "MAX", "NONE", "KeyPanel_MAX", "KeyPanel_NONE" });
            if (items.Contains(group.Key))
            {
                Assert.Equal(group.Key, obj.GetComponent<PickupObj>()?.type.ToString());
            }

            if (spots.Contains(group.Key))
            {
                Assert.Equal(group.Key, obj.GetComponent<KeyItem>()?.type.ToString());
            }

            if (locks.Contains(group.Key))
            {
                Assert.Same(house.KeyPanelCanvas, obj.Parent);
            }
        }
    }

    [Fact]
    public void EveryComponentOnAnObjectWithAnEnumerationNameMatchesIt()
    {
        Assert.All(house.All<PickupObj>(), p => Assert.Equal(p.type.ToString(), p.SceneObject.Name));
        Assert.All(house.All<KeyItem>(), s => Assert.Equal(s.type.ToString(), s.SceneObject.Name));
    }

    /// <summary>
    /// Expected paths start below the canvas and are listed in the order of the spot's targets. An
    /// empty list means that the spot must have no targets at all.
    /// </summary>
    public static TheoryData<string, string[]> SpotResults => new()
    {
        { "PutKey", ["Room4_Cage/Room4_CageOpen", "Room4/Room4_OwlOnMantel"] },
        { "Oven", ["Room5_OvenFire/Room5_Fire", "Room5_Oven/Room5_Steam"] },
        { "SpiderWeb", ["Room2_Door/Room2_DoorOpen"] },
        { "PutChocolate", ["Room6_Table/Kitchen_Bowl/Room6_BowlChocolate"] },
        { "PutCake", ["Room6_Table/Kitchen_Bowl/CakeStrawberry"] },
        { "PutLollipop", ["Room6_Table/Kitchen_Bowl/Room6_BowlCandy/Room6_BowlLollipop"] },
        { "PutSpider", ["KeyPanel_Cupboard2/PasswordPanel/KeyPanel_Cupboard2_SpiderSeated"] },
        { "WaterJar", [] },
        { "Knife", [] },
    };

    [Theory]
    [MemberData(nameof(SpotResults))]
    public void ASpotsResultsAreTheObjectsItsSheetPlacesOrNames(string spot, string[] paths)
    {
        // Single also fails when two spots bear the same name.
        var targets = house.All<KeyItem>().Single(s => s.SceneObject.Name == spot).targetPanel;

        // Cuts the path after the first "Canvas/", which is 7 characters long and ends both canvas
        // names: ".../RoomCanvas/Room2_Door/Room2_DoorOpen" becomes "Room2_Door/Room2_DoorOpen".
        Assert.Equal(paths, targets.Select(t => t.Path[(t.Path.IndexOf("Canvas/", StringComparison.Ordinal) + 7)..]));
    }

    [Fact]
    public void NoSpotHidesItsOwnResultsAndEveryResultIsShownAtStart()
    {
        house.World.Start();

        foreach (var spot in house.All<KeyItem>())
        {
            Assert.All(spot.targetPanel, target =>
            {
                Assert.True(target.ActiveInHierarchy, $"{target.Path} of {spot.type}");
                // A result below its spot would vanish along with it whenever the spot is
                // deactivated, since a child is active in the hierarchy only while its ancestors
                // are.
                Assert.False(IsBelow(target, spot.SceneObject), $"{target.Path} lies below its spot {spot.type}");
            });
        }
    }

    [Fact]
    public void ZoomAreasAndSlidingPropsAreDirectChildrenOfTheirPanel()
    {
        var pieces = house.All<ZoomPanel>().Select(z => z.SceneObject).Concat(house.All<MoveObj>().Select(m => m.SceneObject)).ToList();

        // Assert.All passes on an empty list, so without this line a house lacking such pieces
        // would go unnoticed.
        Assert.NotEmpty(pieces);
        Assert.All(pieces, p => Assert.Same(HouseWorld.PanelOf(p), p.Parent));
    }

    [Fact]
    public void TheBookHasItsSixPagesInTurningOrderAndNoPageBearsAnItemsName()
    {
        var book = house.Panel(PanelManager.Panel.Room1_Book).Find("Book")!.GetComponent<Book>()!;

        // Enum.GetNames lists names by value, so this compares the order of the pages as well as
        // their names.
        Assert.Equal(Enum.GetNames<Book.Type>().Where(n => n != "MAX").Select(n => "Page_" + n), book.page.Select(p => p.Name));
        Assert.All(book.page, p => Assert.Same(book.SceneObject, p.Parent));
    }

    [Fact]
    public void EveryTapTargetIsAtLeast120By120AtUnitScale()
    {
        var taps = house.All<Button>().Select(b => b.SceneObject).ToList();

        Assert.NotEmpty(taps);
        Assert.All(taps, t =>
        {
            var size = t.GetComponent<UIRect>()!.Size;
            Assert.True(size.X >= 120 && size.Y >= 120, $"{t.Path} is {size.X} x {size.Y}");
            // Size does not take scale into account, so a scaled target could meet the 120 limit
            // on paper and still be smaller to tap.
            Assert.Equal(System.Numerics.Vector3.One, t.LocalScale);
        });
    }

    [Fact]
    public void InvisibleTapAreasAreSeeThroughAndPicturesAreDrawn()
    {
        var movers = house.All<PanelMover>().Select(m => m.SceneObject.GetComponent<Image>()!);

        // A mover's image has zero alpha: it still offers an area to tap but shows nothing of
        // itself over the panel's picture.
        Assert.All(movers, image => Assert.Equal(0, image.Color.A));
        Assert.All(house.All<PickupObj>(), p => Assert.NotNull(p.SceneObject.GetComponent<Image>()!.Sprite));
    }

    /// <summary>
    /// Climbs the parents from the object upward. The object itself is not compared, so an object
    /// never counts as lying below itself.
    /// </summary>
    private static bool IsBelow(SceneObject obj, SceneObject ancestor)
    {
        for (var current = obj.Parent; current is not null; current = current.Parent)
        {
            if (current == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}

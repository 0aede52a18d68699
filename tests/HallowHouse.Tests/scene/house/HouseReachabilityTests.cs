/*
 * Checks the real house as a player would move through it. The movers found on its panels,
 * together with BackTable's arrows and parents, form a graph that is searched from Room1. A last
 * test checks by drawing order and area that no picture lies over a mover or zoom area.
 */
using System.Numerics;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Tests.Scene.House;

public sealed class HouseReachabilityTests
{
    private readonly HouseWorld house = HouseWorld.Real();

    [Fact]
    public void EveryMoverLeadsToAPanelOfTheHouse()
    {
        Assert.All(house.All<PanelMover>(), m =>
        {
            // InRange compares enum values and includes both ends, so a target outside the panels
            // fails here before the house is asked for it.
            Assert.InRange(m.type, PanelManager.Panel.Room1, PanelManager.Panel.Room1_Witch);
            Assert.NotSame(HouseWorld.PanelOf(m.SceneObject), house.Panel(m.type));
        });
    }

    [Fact]
    public void EveryPanelCanBeReachedFromRoom1ByMoversArrowsAndBack()
    {
        // A mover counts wherever it lies on its panel: in a spot's results and in an opened lock
        // view it shows once the spot or the lock is solved.
        var movers = house.All<PanelMover>().ToLookup(m => Enum.Parse<PanelManager.Panel>(HouseWorld.PanelOf(m.SceneObject).Name), m => m.type);
        var reached = new HashSet<PanelManager.Panel> { PanelManager.Panel.Room1 };
        var queue = new Queue<PanelManager.Panel>(reached);
        while (queue.TryDequeue(out var panel))
        {
            // A lookup gives an empty sequence for a panel without movers, so no check is needed.
            var next = movers[panel].Concat(BackTable.ArrowsFrom(panel));
            if (BackTable.Parents.TryGetValue(panel, out var parent))
            {
                next = next.Append(parent);
            }

            foreach (var target in next.Where(reached.Add))
            {
                // Add is true only for a panel not seen before, so each is queued once and loops
                // such as Room1 to Room2 and back come to an end.
                queue.Enqueue(target);
            }
        }

        var unreached = Enum.GetValues<PanelManager.Panel>().Where(p => p < PanelManager.Panel.MAX && !reached.Contains(p));
        Assert.Empty(unreached);
    }

    [Fact]
    public void EveryCloseUpAndLockPanelIsEnteredByAMoverNotOnlyByLeavingItBackwards()
    {
        // Parents are left out here: the search above would also accept a panel reached only by
        // going back from a deeper one.
        var entered = house.All<PanelMover>().Select(m => m.type).ToHashSet();

        var closeUps = Enum.GetValues<PanelManager.Panel>().Where(p => p is > PanelManager.Panel.Room6 and < PanelManager.Panel.MAX);
        Assert.All(closeUps, p => Assert.Contains(p, entered));
    }

    [Fact]
    public void NoPictureDrawnLaterOnAPanelCoversAnyPartOfAMoverOrZoomArea()
    {
        var areas = house.All<PanelMover>().Select(m => m.SceneObject).Concat(house.All<ZoomPanel>().Select(z => z.SceneObject));

        foreach (var area in areas)
        {
            // Later in this order means drawn on top. The area's own descendants are excluded, as
            // they belong to it.
            var drawn = DrawingOrder(HouseWorld.PanelOf(area)).ToList();
            var later = drawn.Skip(drawn.IndexOf(area) + 1).Where(o => !IsBelow(o, area));
            var covers = later.Where(o => o.GetComponent<Image>() is { RaycastTarget: true } && o.GetComponent<Button>() is null && Overlap(o, area));
            Assert.Empty(covers.Select(o => $"{o.Path} over {area.Path}"));
        }
    }

    /// <summary>
    /// Lists each child before its own descendants, and siblings in order.
    /// </summary>
    private static IEnumerable<SceneObject> DrawingOrder(SceneObject obj) => obj.Children.SelectMany(c => DrawingOrder(c).Prepend(c));

    private static bool IsBelow(SceneObject obj, SceneObject ancestor) =>
        obj.Parent is { } parent && (parent == ancestor || IsBelow(parent, ancestor));

    private static bool Overlap(SceneObject a, SceneObject b)
    {
        var apart = Vector2.Abs(a.WorldPosition - b.WorldPosition);
        // Two boxes overlap when their centres are closer than half their summed sizes on both
        // axes: widths of 200 and 100 need less than 150. Touching edges don't count.
        var reach = (a.GetComponent<UIRect>()!.Size + b.GetComponent<UIRect>()!.Size) / 2;
        return apart.X < reach.X && apart.Y < reach.Y;
    }
}

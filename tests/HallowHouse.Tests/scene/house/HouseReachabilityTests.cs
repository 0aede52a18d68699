using HallowHouse.Navigation;

namespace HallowHouse.Tests.Scene.House;

public sealed class HouseReachabilityTests
{
    private readonly HouseWorld house = HouseWorld.Real();

    [Fact]
    public void Every_mover_leads_to_a_panel_of_the_house()
    {
        Assert.All(house.All<PanelMover>(), m =>
        {
            Assert.InRange(m.type, PanelManager.Panel.Room1, PanelManager.Panel.Room1_Witch);
            Assert.NotSame(HouseWorld.PanelOf(m.SceneObject), house.Panel(m.type));
        });
    }

    [Fact]
    public void Every_panel_can_be_reached_from_Room1_by_movers_arrows_and_back()
    {
        // A mover counts wherever it lies on its panel: in a spot's results and in an opened lock
        // view it shows once the spot or the lock is solved.
        var movers = house.All<PanelMover>().ToLookup(m => Enum.Parse<PanelManager.Panel>(HouseWorld.PanelOf(m.SceneObject).Name), m => m.type);
        var reached = new HashSet<PanelManager.Panel> { PanelManager.Panel.Room1 };
        var queue = new Queue<PanelManager.Panel>(reached);
        while (queue.TryDequeue(out var panel))
        {
            var next = movers[panel].Concat(BackTable.ArrowsFrom(panel));
            if (BackTable.Parents.TryGetValue(panel, out var parent))
            {
                next = next.Append(parent);
            }

            foreach (var target in next.Where(reached.Add))
            {
                queue.Enqueue(target);
            }
        }

        var unreached = Enum.GetValues<PanelManager.Panel>().Where(p => p < PanelManager.Panel.MAX && !reached.Contains(p));
        Assert.Empty(unreached);
    }

    [Fact]
    public void Every_close_up_and_lock_panel_is_entered_by_a_mover_not_only_by_leaving_it_backwards()
    {
        var entered = house.All<PanelMover>().Select(m => m.type).ToHashSet();

        var closeUps = Enum.GetValues<PanelManager.Panel>().Where(p => p is > PanelManager.Panel.Room6 and < PanelManager.Panel.MAX);
        Assert.All(closeUps, p => Assert.Contains(p, entered));
    }
}

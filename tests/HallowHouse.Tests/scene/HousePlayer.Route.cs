using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Tests.Scene.House;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Scene;

internal sealed partial class HousePlayer
{
    /// <summary>
    /// Walks to the panel by the shortest way over the movers shown now, the side arrows of the rooms
    /// and the back arrow, checking after every tap that the view went where the way said.
    /// </summary>
    public void Go(Panel target)
    {
        if (Panels.currentZoomPanel is not null)
        {
            Tap("HUD/BackArrow");
        }

        foreach (var (control, to) in Route(Panels.currentPanel, target))
        {
            Tap(control);
            Assert.Equal(to, Panels.currentPanel);
        }
    }

    private List<(SceneObject Control, Panel To)> Route(Panel from, Panel target)
    {
        var cameBy = new Dictionary<Panel, (Panel From, SceneObject Control)>();
        var queue = new Queue<Panel>([from]);
        var seen = new HashSet<Panel> { from };
        while (queue.TryDequeue(out var panel) && panel != target)
        {
            foreach (var (control, to) in Ways(panel).Where(w => seen.Add(w.To)))
            {
                cameBy[to] = (panel, control);
                queue.Enqueue(to);
            }
        }

        Assert.True(seen.Contains(target), $"no way from {from} to {target} over the movers shown now");
        var route = new List<(SceneObject, Panel)>();
        for (var at = target; at != from; at = cameBy[at].From)
        {
            route.Insert(0, (cameBy[at].Control, at));
        }

        return route;
    }

    /// <summary>The ways out of a panel: its movers shown now, then the arrows it shows.</summary>
    private IEnumerable<(SceneObject Control, Panel To)> Ways(Panel panel)
    {
        var obj = Panels.GetPanelObj(panel)!;
        foreach (var mover in obj.GetComponentsInChildren<PanelMover>(includeInactive: false))
        {
            yield return (mover.SceneObject, mover.type);
        }

        var sides = BackTable.ArrowsFrom(panel).ToList();
        if (sides.Count == 2)
        {
            yield return (Find("HUD/RightArrow"), sides[0]);
            yield return (Find("HUD/LeftArrow"), sides[1]);
        }
        else if (sides.Count == 1)
        {
            yield return (Find("HUD/RightArrow"), sides[0]);
        }

        if (BackTable.Parents.TryGetValue(panel, out var parent))
        {
            yield return (Find("HUD/BackArrow"), parent);
        }
    }
}

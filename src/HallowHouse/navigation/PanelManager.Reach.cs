namespace HallowHouse.Navigation;

public sealed partial class PanelManager
{
    /// <summary>
    /// The panels one tap can lead to from the current one: its movers (shown or not yet), the side
    /// arrows' rooms and the back arrow's panel. A host prepares their art before it is needed.
    /// </summary>
    public IReadOnlyList<Panel> PanelsOneTapAway()
    {
        var next = new List<Panel>();
        void Add(Panel panel)
        {
            if (panel is >= Panel.Room1 and < Panel.MAX && panel != currentPanel && panelList[(int)panel] is not null && !next.Contains(panel))
            {
                next.Add(panel);
            }
        }

        if (panelList[(int)currentPanel] is { } panelObj)
        {
            foreach (var mover in panelObj.GetComponentsInChildren<PanelMover>())
            {
                Add(mover.type);
            }
        }

        Add(RoomToTheLeft(currentPanel));
        Add(RoomToTheRight(currentPanel));
        Add(ParentOf(currentPanel));
        return next;
    }
}

using HallowHouse.Platform.Scene;

namespace HallowHouse.Navigation;

/// <summary>Stand-in: only the members the house builder sets and binds.</summary>
public sealed class PanelMover : Component
{
    public PanelManager.Panel type;

    public void GotoPanel()
    {
    }
}

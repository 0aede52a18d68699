using HallowHouse.Platform.Scene;

namespace HallowHouse.Navigation;

/// <summary>Stand-in: only the members the house builder sets and binds.</summary>
public sealed class ZoomPanel : Component
{
    public float ratio;

    public void Zoom()
    {
    }
}

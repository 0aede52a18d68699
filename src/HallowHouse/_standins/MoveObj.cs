using HallowHouse.Platform.Scene;

namespace HallowHouse.Navigation;

/// <summary>Stand-in: only the members the house builder sets and binds.</summary>
public sealed class MoveObj : Component
{
    public float height;

    public void OnClickThis()
    {
    }
}

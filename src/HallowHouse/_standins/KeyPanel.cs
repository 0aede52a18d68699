using HallowHouse.Platform.Scene;

namespace HallowHouse.Locks;

/// <summary>Stand-in: only the member the navigation calls.</summary>
public abstract partial class KeyPanel : Component
{
    public virtual void InitPassword()
    {
    }
}

using HallowHouse.Platform.Scene;

namespace HallowHouse.Platform.UI;

/// <summary>A component that arranges its object or its children; applied, while active, after every frame's updates and before every draw and tap.</summary>
public abstract class Layout : Component
{
    public abstract void Apply();
}

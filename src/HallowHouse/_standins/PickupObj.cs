using HallowHouse.Platform.Scene;

namespace HallowHouse.Items;

/// <summary>Stand-in: records the calls the game manager makes.</summary>
public sealed class PickupObj : Component
{
    public List<string>? calls;

    public void Init() => calls?.Add($"PickupObj.Init {SceneObject.Name}");

    public void Load() => calls?.Add($"PickupObj.Load {SceneObject.Name}");
}

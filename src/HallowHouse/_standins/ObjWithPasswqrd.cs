using HallowHouse.Platform.Scene;

namespace HallowHouse.Locks;

/// <summary>Stand-in: records the calls the game manager makes.</summary>
public sealed partial class ObjWithPasswqrd : Component
{
    public List<string>? calls;

    public void Init() => calls?.Add($"ObjWithPasswqrd.Init {SceneObject.Name}");

    public void Load() => calls?.Add($"ObjWithPasswqrd.Load {SceneObject.Name}");
}

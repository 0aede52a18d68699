using HallowHouse.Platform.Scene;

namespace HallowHouse.Items;

/// <summary>Stand-in: records the calls the game manager makes.</summary>
public partial class KeyItem : Component
{
    public List<string>? calls;

    public virtual void Load() => calls?.Add($"KeyItem.Load {SceneObject.Name}");

    public virtual void Init() => calls?.Add($"KeyItem.Init {SceneObject.Name}");
}

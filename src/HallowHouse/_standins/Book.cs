using HallowHouse.Platform.Scene;

namespace HallowHouse.Navigation;

/// <summary>Stand-in: records the calls the game manager makes.</summary>
public sealed partial class Book : Component
{
    public List<string>? calls;

    public void Init() => calls?.Add($"Book.Init {SceneObject.Name}");
}

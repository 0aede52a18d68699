using HallowHouse.Platform.Scene;

namespace HallowHouse.Navigation;

/// <summary>Stand-in: only the members the house builder sets and binds.</summary>
public sealed partial class Book : Component
{
    public SceneObject[] page = [];

    public void OnClick()
    {
    }
}

using HallowHouse.Platform.Scene;

namespace HallowHouse.Navigation;

#pragma warning disable IDE1006, CS8981 // the game knows this component by its lower-case name

/// <summary>An empty component: it does nothing and nothing refers to it.</summary>
public sealed class but : Component
{
}

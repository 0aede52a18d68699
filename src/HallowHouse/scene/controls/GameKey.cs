namespace HallowHouse.Scene.Controls;

/// <summary>The keys that stand for on-screen controls. Full screen and quit belong to the window, not here.</summary>
public enum GameKey
{
    Escape = 0,
    Left = 1,
    Right = 2,
    Hint = 3,
    Camera = 4,

    /// <summary>Inventory slot 1; the twelve slots follow in order.</summary>
    Slot1 = 100,
}

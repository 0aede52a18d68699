namespace HallowHouse.Scene.Controls;

/// <summary>What a controller's button does in the game.</summary>
public enum ControllerAction
{
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,

    /// <summary>A tap on what has the focus.</summary>
    Tap,

    /// <summary>What Esc does: the topmost pop-up closes, else back.</summary>
    Back,
    WalkLeft,
    WalkRight,
    Hint,
    Camera,
    PreviousSlot,
    NextSlot,
    Settings,
}

using System.Numerics;

namespace HallowHouse.Platform.Input;

/// <summary>
/// A game controller as the host reads it once a frame: whether one is connected, the buttons held,
/// the left stick (each axis -1 to 1, y up), and the buttons pressed since the last read, which
/// counts a press even when it was let go, or let go and pressed again, between two reads.
/// </summary>
public readonly record struct ControllerState(bool Connected, ControllerButtons Held, Vector2 Stick, ControllerButtons Pressed = ControllerButtons.None)
{
    public static ControllerState Disconnected => default;

    public bool IsHeld(ControllerButtons button) => Connected && (Held & button) == button;
}

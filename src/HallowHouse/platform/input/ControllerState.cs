using System.Numerics;

namespace HallowHouse.Platform.Input;

/// <summary>
/// A game controller as the host reads it once a frame: whether one is connected, the buttons held
/// and the left stick (each axis -1 to 1, y up).
/// </summary>
public readonly record struct ControllerState(bool Connected, ControllerButtons Held, Vector2 Stick)
{
    public static ControllerState Disconnected => default;

    public bool IsHeld(ControllerButtons button) => Connected && (Held & button) == button;
}

using HallowHouse.Platform.Input;
using HallowHouse.Platform.Services;
using Microsoft.Xna.Framework.Input;
using XnaButtons = Microsoft.Xna.Framework.Input.Buttons;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace HallowHouse.Desktop.Input;

/// <summary>
/// The first connected game controller, read once a frame through MonoGame (SDL's controller
/// database names the buttons of each make alike). Controllers come and go while the game runs:
/// each arrival and departure is logged. A press too quick for the frames is still seen.
/// </summary>
public sealed class GamepadReader(ILog log) : IDisposable
{
    /// <summary>How far a trigger is pulled before it counts as pressed.</summary>
    public const float TriggerThreshold = 0.5f;

    private static readonly (XnaButtons Xna, ControllerButtons Ours)[] Mapping =
    [
        (XnaButtons.A, ControllerButtons.A),
        (XnaButtons.B, ControllerButtons.B),
        (XnaButtons.X, ControllerButtons.X),
        (XnaButtons.Y, ControllerButtons.Y),
        (XnaButtons.LeftShoulder, ControllerButtons.LeftShoulder),
        (XnaButtons.RightShoulder, ControllerButtons.RightShoulder),
        (XnaButtons.Start, ControllerButtons.Start),
        (XnaButtons.DPadUp, ControllerButtons.DPadUp),
        (XnaButtons.DPadDown, ControllerButtons.DPadDown),
        (XnaButtons.DPadLeft, ControllerButtons.DPadLeft),
        (XnaButtons.DPadRight, ControllerButtons.DPadRight),
    ];

    private readonly bool[] connected = new bool[GamePad.MaximumGamePadCount];

    // A button pressed between two reads counts, even when it was let go (or let go and pressed
    // again) before the next read.
    private readonly SdlControllerPresses? presses = SdlControllerPresses.TryStart();

    /// <summary>The state of the first connected controller, or a disconnected one.</summary>
    public ControllerState Read()
    {
        ControllerState? first = null;
        for (var i = 0; i < connected.Length; i++)
        {
            var state = GamePad.GetState(i);
            if (state.IsConnected != connected[i])
            {
                connected[i] = state.IsConnected;
                var name = state.IsConnected ? GamePad.GetCapabilities(i).DisplayName : null;
                log.Log(state.IsConnected
                    ? $"input: controller {i + 1} connected ({name ?? "unnamed"})"
                    : $"input: controller {i + 1} disconnected");
            }

            if (state.IsConnected && first is null)
            {
                first = ToOurs(state);
            }
        }

        var quick = presses?.Take() ?? ControllerButtons.None;
        return first is { } read ? read with { Pressed = quick } : ControllerState.Disconnected;
    }

    public void Dispose() => presses?.Dispose();

    private static ControllerState ToOurs(GamePadState state)
    {
        var held = ControllerButtons.None;
        foreach (var (xna, ours) in Mapping)
        {
            if (state.IsButtonDown(xna))
            {
                held |= ours;
            }
        }

        if (state.Triggers.Left >= TriggerThreshold)
        {
            held |= ControllerButtons.LeftTrigger;
        }

        if (state.Triggers.Right >= TriggerThreshold)
        {
            held |= ControllerButtons.RightTrigger;
        }

        XnaVector2 stick = state.ThumbSticks.Left;
        return new ControllerState(true, held, new System.Numerics.Vector2(stick.X, stick.Y));
    }
}

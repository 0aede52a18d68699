using System.Numerics;
using HallowHouse.Platform.Input;

namespace HallowHouse.Scene.Controls;

/// <summary>The one table of what each controller button does, and how the stick counts as the d-pad.</summary>
public static class ControllerMap
{
    /// <summary>How far the stick must lean along its stronger axis before it counts as a direction.</summary>
    public const float StickThreshold = 0.5f;

    public static IReadOnlyList<(ControllerButtons Button, ControllerAction Action)> Buttons { get; } =
    [
        (ControllerButtons.DPadUp, ControllerAction.FocusUp),
        (ControllerButtons.DPadDown, ControllerAction.FocusDown),
        (ControllerButtons.DPadLeft, ControllerAction.FocusLeft),
        (ControllerButtons.DPadRight, ControllerAction.FocusRight),
        (ControllerButtons.A, ControllerAction.Tap),
        (ControllerButtons.B, ControllerAction.Back),
        (ControllerButtons.LeftShoulder, ControllerAction.WalkLeft),
        (ControllerButtons.RightShoulder, ControllerAction.WalkRight),
        (ControllerButtons.X, ControllerAction.Hint),
        (ControllerButtons.Y, ControllerAction.Camera),
        (ControllerButtons.LeftTrigger, ControllerAction.PreviousSlot),
        (ControllerButtons.RightTrigger, ControllerAction.NextSlot),
        (ControllerButtons.Start, ControllerAction.Settings),
    ];

    /// <summary>The on-screen control an action presses, as a key would; null for the focus's own actions.</summary>
    public static GameKey? KeyFor(ControllerAction action) => action switch
    {
        ControllerAction.Back => GameKey.Escape,
        ControllerAction.WalkLeft => GameKey.Left,
        ControllerAction.WalkRight => GameKey.Right,
        ControllerAction.Hint => GameKey.Hint,
        ControllerAction.Camera => GameKey.Camera,
        _ => null,
    };

    /// <summary>The control Start presses: the tool bar's settings button.</summary>
    public const string SettingsButton = "HUD/ToolBar/SettingsButton";

    /// <summary>Held actions that repeat while held: the moves of the focus.</summary>
    public static bool Repeats(ControllerAction action) => action is ControllerAction.FocusUp or ControllerAction.FocusDown
        or ControllerAction.FocusLeft or ControllerAction.FocusRight or ControllerAction.PreviousSlot or ControllerAction.NextSlot;

    /// <summary>The buttons held, with the stick read as the d-pad direction it leans to most.</summary>
    public static ControllerButtons HeldWithStick(ControllerState state)
    {
        if (!state.Connected)
        {
            return ControllerButtons.None;
        }

        return state.Held | StickDirection(state.Stick);
    }

    /// <summary>The unit step on the screen (y up) of a focus move.</summary>
    public static Vector2 StepOf(ControllerAction action) => action switch
    {
        ControllerAction.FocusUp => Vector2.UnitY,
        ControllerAction.FocusDown => -Vector2.UnitY,
        ControllerAction.FocusLeft => -Vector2.UnitX,
        ControllerAction.FocusRight => Vector2.UnitX,
        _ => Vector2.Zero,
    };

    private static ControllerButtons StickDirection(Vector2 stick)
    {
        if (Math.Abs(stick.X) >= Math.Abs(stick.Y))
        {
            return stick.X >= StickThreshold ? ControllerButtons.DPadRight
                : stick.X <= -StickThreshold ? ControllerButtons.DPadLeft
                : ControllerButtons.None;
        }

        return stick.Y >= StickThreshold ? ControllerButtons.DPadUp
            : stick.Y <= -StickThreshold ? ControllerButtons.DPadDown
            : ControllerButtons.None;
    }
}

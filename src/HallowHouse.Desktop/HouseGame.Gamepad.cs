using HallowHouse.Desktop.Input;
using HallowHouse.Scene.Controls;

namespace HallowHouse.Desktop;

/// <summary>
/// The controller: read each frame and handed to the scene's focus, which acts in the scene's tick.
/// SDL's wait returns on controller events, and the focus's repeats are among the scene's timed
/// changes, so the sleeping loop wakes for both.
/// </summary>
public sealed partial class HouseGame
{
    private GamepadReader? gamepad;
    private ControllerFocus? controllerFocus;

    private void StartGamepad()
    {
        gamepad = new GamepadReader(log);
        controllerFocus = scene.FindComponent<ControllerFocus>();
    }

    private void PumpGamepad()
    {
        if (gamepad is null || controllerFocus is null)
        {
            return;
        }

        var state = gamepad.Read();
        if (state.Held != default)
        {
            NoteInput();
        }

        controllerFocus.Feed(state);
    }
}

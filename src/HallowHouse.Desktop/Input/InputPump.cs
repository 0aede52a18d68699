using HallowHouse.Desktop.Layout;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Scene.Controls;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace HallowHouse.Desktop.Input;

/// <summary>
/// The player's input, once a pass and in order: the mouse's events into the scene, through the
/// letterbox, then the keys' presses (a press and release between two passes still counts; a held
/// key's repeats do not). Game controls act on the scene; what a key asks of the window goes to
/// the host. The pointer's shape follows what a tap would reach. The controller, read once a pass,
/// is handed to the scene's focus, which acts in the scene's tick; SDL's wait returns on controller
/// events, and the focus's repeats are among the scene's timed changes, so the sleeping loop wakes
/// for both.
/// </summary>
public sealed class InputPump : IDisposable
{
    private readonly SdlMouseEvents? mouse;
    private readonly PointerMapper pointer = new();
    private readonly HashSet<Keys> heldKeys = [];
    private readonly Queue<KeyCommand> keyCommands = new();
    private CursorKind cursor = CursorKind.Arrow;
    private (int X, int Y)? pointerAt;
    private bool pointerMoved;
    private GamepadReader? gamepad;
    private ControllerFocus? controllerFocus;

    public InputPump(GameWindow window)
    {
        mouse = SdlMouseEvents.TryStart();
        window.KeyDown += (_, e) =>
        {
            if (!heldKeys.Add(e.Key))
            {
                return;
            }

            var alt = heldKeys.Contains(Keys.LeftAlt) || heldKeys.Contains(Keys.RightAlt);
            var control = heldKeys.Contains(Keys.LeftControl) || heldKeys.Contains(Keys.RightControl);
            if (KeyMap.For(e.Key, alt, control) is { } command)
            {
                keyCommands.Enqueue(command);
            }
        };
        window.KeyUp += (_, e) => heldKeys.Remove(e.Key);
    }

    /// <summary>Starts reading the first connected controller into the scene's focus.</summary>
    public void StartController(GameScene scene, ILog log)
    {
        gamepad = new GamepadReader(log);
        controllerFocus = scene.FindComponent<ControllerFocus>();
    }

    /// <summary>False when SDL's event stream is out of reach: the mouse cannot be used.</summary>
    public bool HasMouse => mouse is not null;

    /// <summary>True while Space is held: the tap areas of the panel are outlined.</summary>
    public static bool ShowingTapAreas(bool windowActive) => windowActive && Keyboard.GetState().IsKeyDown(Keys.Space);

    /// <summary>True once after the window was shown, exposed, resized or refocused.</summary>
    public bool TakeWindowChanged() => mouse?.TakeWindowChanged() == true;

    /// <summary>
    /// Hands this pass's mouse events and key presses on; true when any was a press (a tap or a
    /// key), which the passes ahead wait after.
    /// </summary>
    public bool Pump(GameScene scene, Letterbox layout, Action<HostCommand> host)
    {
        var pressed = false;
        while (mouse?.TryTake(out var raw) == true)
        {
            // SDL tells the pointer's place when the window first learns it, and again when the
            // window's focus or content changes under a still mouse: nothing moved, and a player on
            // a controller has not picked up the mouse.
            var first = pointerAt is null;
            var moved = !first && pointerAt != (raw.X, raw.Y);
            pointerAt = (raw.X, raw.Y);
            if (raw.Kind == PointerKind.Move && !moved)
            {
                pointerMoved |= first;
                continue;
            }

            pointerMoved |= moved;
            controllerFocus?.NotePointerUsed();
            pressed |= raw.Kind != PointerKind.Move;
            if (pointer.Map(raw, layout) is { } e)
            {
                scene.Input.Enqueue(e);
            }
        }

        while (keyCommands.TryDequeue(out var command))
        {
            pressed = true;
            if (command.Command == HostCommand.GameControl)
            {
                scene.Input.ProcessQueued();
                KeyControls.Press(scene, command.Key);
            }
            else
            {
                host(command.Command);
            }
        }

        if (gamepad is not null && controllerFocus is not null)
        {
            var state = gamepad.Read();
            pressed |= state.Held != default;
            controllerFocus.Feed(state);
        }

        return pressed;
    }

    /// <summary>The hand over anything a tap would reach; looked at when the pointer moved or the screen changed under it.</summary>
    public void UpdateCursor(GameScene scene, Letterbox layout, bool screenChanged)
    {
        if (pointerAt is not { } at || (!pointerMoved && !screenChanged))
        {
            return;
        }

        pointerMoved = false;
        var kind = layout.WindowToWorld(at.X, at.Y) is { } world ? PointerCursor.At(scene.Input, world) : CursorKind.Arrow;
        if (kind != cursor)
        {
            cursor = kind;
            Mouse.SetCursor(kind == CursorKind.Hand ? MouseCursor.Hand : MouseCursor.Arrow);
        }
    }

    public void Dispose()
    {
        mouse?.Dispose();
        gamepad?.Dispose();
    }
}

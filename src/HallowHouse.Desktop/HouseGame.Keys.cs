using HallowHouse.Desktop.Input;
using HallowHouse.Scene.Controls;
using Microsoft.Xna.Framework.Input;

namespace HallowHouse.Desktop;

/// <summary>
/// The keyboard. Keys arrive as SDL reports them (a press and release between two frames still
/// counts); each press is acted on in the next update, after the mouse events before it.
/// </summary>
public sealed partial class HouseGame
{
    private readonly HashSet<Keys> heldKeys = [];
    private readonly Queue<KeyCommand> keyCommands = new();

    private void ListenToKeys()
    {
        Window.KeyDown += (_, e) =>
        {
            // A held key repeats; only its first press counts, as a finger taps once.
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
        Window.KeyUp += (_, e) => heldKeys.Remove(e.Key);
    }

    private void RunKeyCommands()
    {
        while (keyCommands.TryDequeue(out var command))
        {
            NoteInput();
            switch (command.Command)
            {
                case HostCommand.GameControl:
                    scene.Input.ProcessQueued();
                    KeyControls.Press(scene, command.Key);
                    break;
                case HostCommand.ToggleFullScreen:
                    ToggleFullScreen();
                    break;
                case HostCommand.Quit:
                    Exit();
                    break;
            }
        }
    }

    /// <summary>True while Space is held: the tap areas of the panel are outlined.</summary>
    private bool ShowingTapAreas => IsActive && Keyboard.GetState().IsKeyDown(Keys.Space);
}

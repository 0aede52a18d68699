using HallowHouse.Scene.Controls;
using Microsoft.Xna.Framework.Input;

namespace HallowHouse.Desktop.Input;

/// <summary>The keyboard layout of the game: each key and what it stands for.</summary>
public static class KeyMap
{
    /// <summary>The keys of the twelve inventory slots, in slot order (the digit row).</summary>
    public static readonly Keys[] SlotKeys =
    [
        Keys.D1, Keys.D2, Keys.D3, Keys.D4, Keys.D5, Keys.D6,
        Keys.D7, Keys.D8, Keys.D9, Keys.D0, Keys.OemMinus, Keys.OemPlus,
    ];

    /// <summary>What the key means with these modifiers held, or null when it means nothing.</summary>
    public static KeyCommand? For(Keys key, bool alt, bool control)
    {
        if (key == Keys.F11 || (alt && key == Keys.Enter))
        {
            return new KeyCommand(HostCommand.ToggleFullScreen);
        }

        if (control && key == Keys.Q)
        {
            return new KeyCommand(HostCommand.Quit);
        }

        if (alt || control)
        {
            return null;
        }

        var slot = Array.IndexOf(SlotKeys, key);
        if (slot >= 0)
        {
            return KeyCommand.Control(KeyControls.Slot(slot + 1));
        }

        return key switch
        {
            Keys.Escape => KeyCommand.Control(GameKey.Escape),
            Keys.Left => KeyCommand.Control(GameKey.Left),
            Keys.Right => KeyCommand.Control(GameKey.Right),
            Keys.H => KeyCommand.Control(GameKey.Hint),
            Keys.C => KeyCommand.Control(GameKey.Camera),
            _ => null,
        };
    }
}

/*
 * Checks the table from a pressed key and its Alt and Control state to a command, one row for each
 * case. Commands are either controls of the game or commands to the host window, and null means
 * the key does nothing.
 */
using HallowHouse.Desktop.Input;
using HallowHouse.Scene.Controls;
using Microsoft.Xna.Framework.Input;

namespace HallowHouse.Desktop.Tests.Input;

public class KeyMapTests
{
    /// <summary>
    /// Key, Alt, Control, expected command. The slots follow the keyboard's number row, so 0 comes
    /// after 9 as slot 10, then minus and plus as 11 and 12. A modifier is part of the match: H
    /// with Control and 1 with Alt give null.
    /// </summary>
    public static TheoryData<Keys, bool, bool, KeyCommand?> Layout => new()
    {
        { Keys.Escape, false, false, KeyCommand.Control(GameKey.Escape) },
        { Keys.Left, false, false, KeyCommand.Control(GameKey.Left) },
        { Keys.Right, false, false, KeyCommand.Control(GameKey.Right) },
        { Keys.H, false, false, KeyCommand.Control(GameKey.Hint) },
        { Keys.C, false, false, KeyCommand.Control(GameKey.Camera) },
        { Keys.D1, false, false, KeyCommand.Control(KeyControls.Slot(1)) },
        { Keys.D9, false, false, KeyCommand.Control(KeyControls.Slot(9)) },
        { Keys.D0, false, false, KeyCommand.Control(KeyControls.Slot(10)) },
        { Keys.OemMinus, false, false, KeyCommand.Control(KeyControls.Slot(11)) },
        { Keys.OemPlus, false, false, KeyCommand.Control(KeyControls.Slot(12)) },
        { Keys.F11, false, false, new KeyCommand(HostCommand.ToggleFullScreen) },
        { Keys.Enter, true, false, new KeyCommand(HostCommand.ToggleFullScreen) },
        { Keys.Enter, false, false, null },
        { Keys.Q, false, true, new KeyCommand(HostCommand.Quit) },
        { Keys.Q, false, false, null },
        { Keys.H, false, true, null },
        { Keys.D1, true, false, null },
        { Keys.Space, false, false, null },
    };

    [Theory]
    [MemberData(nameof(Layout))]
    public void EachKeyMeansWhatTheGuideSays(Keys key, bool alt, bool control, KeyCommand? expected)
    {
        // The expected commands are built here, so this relies on KeyCommand being equal by value.
        Assert.Equal(expected, KeyMap.For(key, alt, control));
    }
}

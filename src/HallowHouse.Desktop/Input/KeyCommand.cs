using HallowHouse.Scene.Controls;

namespace HallowHouse.Desktop.Input;

/// <summary>A key's meaning; <see cref="Key"/> is the game control when the command is one.</summary>
public readonly record struct KeyCommand(HostCommand Command, GameKey Key = GameKey.Escape)
{
    public static KeyCommand Control(GameKey key) => new(HostCommand.GameControl, key);
}

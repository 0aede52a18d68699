namespace HallowHouse.Desktop.Input;

/// <summary>What a key asks of the host: a game control, or something of the window.</summary>
public enum HostCommand
{
    GameControl = 0,
    ToggleFullScreen = 1,
    Quit = 2,
}

namespace HallowHouse.Platform.Input;

/// <summary>The buttons of a game controller held at one moment; the triggers count as held past half way.</summary>
[Flags]
public enum ControllerButtons
{
    None = 0,
    A = 1 << 0,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    LeftShoulder = 1 << 4,
    RightShoulder = 1 << 5,
    LeftTrigger = 1 << 6,
    RightTrigger = 1 << 7,
    Start = 1 << 8,
    DPadUp = 1 << 9,
    DPadDown = 1 << 10,
    DPadLeft = 1 << 11,
    DPadRight = 1 << 12,
}

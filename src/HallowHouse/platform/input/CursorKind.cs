namespace HallowHouse.Platform.Input;

/// <summary>The mouse cursor to show: a hand over something a tap would reach, an arrow elsewhere.</summary>
public enum CursorKind
{
    Arrow = 0,
    Hand = 1,
}

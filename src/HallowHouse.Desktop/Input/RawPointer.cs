using HallowHouse.Platform.Input;

namespace HallowHouse.Desktop.Input;

/// <summary>A left-button or motion event of the mouse at a window pixel (from the top-left).</summary>
public readonly record struct RawPointer(PointerKind Kind, int X, int Y);

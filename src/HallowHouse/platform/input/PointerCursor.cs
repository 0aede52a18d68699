using System.Numerics;

namespace HallowHouse.Platform.Input;

/// <summary>Which cursor fits a world point: the hand wherever a tap would reach a control.</summary>
public static class PointerCursor
{
    public static CursorKind At(InputRouter input, Vector2 world) =>
        input.ControlAt(world) is null ? CursorKind.Arrow : CursorKind.Hand;
}

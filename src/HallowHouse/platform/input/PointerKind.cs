/*
 * Selects what InputRouter.Handle does: pick a control, drag, or release.
 */
namespace HallowHouse.Platform.Input;

public enum PointerKind
{
    Down = 0,
    Move = 1,
    Up = 2,
}

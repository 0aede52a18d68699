/*
 * Holds the help text as one compile-time constant, written by hand and not built from the key
 * tables.
 */
namespace HallowHouse.Desktop.Input;

/// <summary>The keys and the controller's buttons as --help lists them; each does what its on-screen control does.</summary>
public static class KeyHelp
{
    /// <summary>
    /// Nothing ties these lines to the code, so a changed binding must be edited here too: most
    /// keys are matched in KeyMap.For, slots follow the order of KeyMap.SlotKeys, and Space is
    /// polled in InputPump.ShowingTapAreas.
    /// </summary>
    public const string Text =
        "Keys (each does what its on-screen control does, and nothing while that control is hidden or covered):\n"
        + "  Esc                 close the topmost pop-up, or go back\n"
        + "  Left, Right         walk between rooms\n"
        + "  1-9, 0, -, =        select inventory slot 1 to 12 (press again to inspect the item)\n"
        + "  H                   ask for a hint\n"
        + "  C                   take a screenshot\n"
        + "  Space (hold)        outline what can be tapped\n"
        + "  F11, Alt+Enter      toggle full screen\n"
        + "  Ctrl+Q              quit\n"
        + "A game controller plays it all: stick or d-pad move the focus ring, A taps, B is Esc,\n"
        + "  LB, RB walk, LT, RT go through the inventory, X hint, Y screenshot, Start settings.";
}

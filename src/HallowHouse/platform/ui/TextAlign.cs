/*
 * Sets where a label's text sits horizontally; Center is the zero default.
 */
namespace HallowHouse.Platform.UI;

public enum TextAlign
{
    Center = 0,
    Left = 1,
    Right = 2,
}

/*
 * Tells upright from sideways; Portrait, being zero, is the default.
 */
namespace HallowHouse.Platform.Imaging;

public enum ScreenOrientation
{
    Portrait = 0,
    Landscape = 1,
}

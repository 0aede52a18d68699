/*
 * Chooses where HouseAdLayer puts the banner: Top at y 775, Bottom at -975.
 */
namespace HallowHouse.Platform.Ads;

public enum AdPosition
{
    Top = 0,
    Bottom = 1,
}

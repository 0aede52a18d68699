namespace HallowHouse.Settings;

public sealed partial class SEManager
{
    /// <summary>The sound effects; the value is the index into the clip list.</summary>
    public enum Type
    {
        ItemGet = 0,
        LockerOpen = 1,
        DrawerOpen = 2,
        PassButton = 3,
        Key = 4,
        GameClear = 5,
        Page = 6,
        DoorOpen = 7,
        WateringCan = 8,
        Match = 9,
        Ready = 10,
        Cut = 11,
        Drop = 12,
        Camera = 13,
        MAX = 14,
    }
}

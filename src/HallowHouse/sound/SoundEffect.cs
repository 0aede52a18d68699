namespace HallowHouse.Sound;

/// <summary>The game's sound effects, in the order <see cref="SoundBank.CreateEffects"/> returns them.</summary>
public enum SoundEffect
{
    ItemGet,
    LockerOpen,
    DrawerOpen,
    PassButton,
    Key,
    GameClear,
    Page,
    DoorOpen,
    WateringCan,
    Match,
    Ready,
    Cut,
    Drop,
    Camera,
}

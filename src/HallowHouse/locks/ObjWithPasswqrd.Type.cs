namespace HallowHouse.Locks;

public sealed partial class ObjWithPasswqrd
{
    /// <summary>The locked objects; each is the scene object "KeyPanel_" + its name.</summary>
    public enum Type
    {
        Drawer1 = 0,
        Drawer2 = 1,
        Drawer3 = 2,
        Drawer4 = 3,
        Drawer5 = 4,
        Drawer6 = 5,
        Cupboard1 = 6,
        Cupboard2 = 7,
        Basement = 8,
        Door = 9,
        Closet = 10,
        Box = 11,
        Pumpkin = 12,
        Clock = 13,
        Lamp = 14,
        Oven = 15,
        MAX = 16,
        NONE = 17,
    }
}

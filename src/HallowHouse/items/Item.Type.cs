/*
 * Numbers the item kinds in one unbroken run from 0 to 29, with two markers above it that are not
 * items.
 */
namespace HallowHouse.Items;

public sealed partial class Item
{
    /// <summary>The item kinds; the names are also the names of the pickups' scene objects.</summary>
    public enum Type
    {
        Memo = 0,
        Memo_Text = 1,
        Herb1 = 2,
        Herb2 = 3,
        Herb3 = 4,
        WateringCan = 5,
        WateringCan_Water = 6,
        Tong = 7,
        Knife = 8,
        Key = 9,
        SpiderButton = 10,
        Seed = 11,
        Binoculars = 12,
        Match = 13,
        Kettle = 14,
        HerbTea = 15,
        Pot = 16,
        Jewel = 17,
        Lamp = 18,
        Medicine = 19,
        BroomSmall = 20,
        BroomLarge = 21,
        Cookie = 22,
        Cake = 23,
        Chocolate = 24,
        Candy = 25,
        Lollipop = 26,
        Basket = 27,
        Pot_Herb = 28,
        Pot_Tea = 29,
        /// <summary>
        /// Exclusive end of the catalogue loop, which starts at Memo; a new kind needs a number
        /// below this to get a picture.
        /// </summary>
        MAX = 30,
        /// <summary>
        /// Reported by an empty slot, and by ItemBox when no slot is selected.
        /// </summary>
        NONE = 31,
    }
}

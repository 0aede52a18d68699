/*
 * Tells the key-item spots apart: KeyItem looks up a spot's sound and reward by this value, and
 * its Load checks clue flags for Oven and Candle.
 */
namespace HallowHouse.Items;

public partial class KeyItem
{
    /// <summary>The key-item spots; the names are also the names of the spots' scene objects.</summary>
    public enum Type
    {
        PutLight = 0,
        PutKey = 1,
        Fireplace = 2,
        Knife = 3,
        PutJewel = 4,
        Oven = 5,
        PutChocolate = 6,
        PutCake = 7,
        PutCookie = 8,
        PutCandy = 9,
        PutLollipop = 10,
        TeaCup = 11,
        Candle = 12,
        PutSpider = 13,
        Pumpkin = 14,
        WaterJar = 15,
        PutBinoculars = 16,
        PotHerb1 = 17,
        PotHerb2 = 18,
        PotHerb3 = 19,
        PutSeed = 20,
        PutWater = 21,
        SpiderWeb = 22,
        PutBasket = 23,
        /// <summary>
        /// Equals the number of spots, 0 to 23, so a spot added before it must raise it.
        /// </summary>
        MAX = 24,
        NONE = 25,
    }
}

/*
 * Judges how far the player has got by asking the save record one yes-or-no question per hint
 * number. SelectHint starts at row 0 and stops at the first row that does not pass, so a row
 * counts only once the rows before it pass, and that number also picks the text from HintTexts.
 * Nothing is stored here.
 */
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;

namespace HallowHouse.Hints;

public sealed partial class Hint
{
    /// <summary>Tests in the order the solution meets them; the last hint has none.</summary>
    public const int ChainLength = 33;

    /// <summary>Whether the progress has moved past hint <paramref name="row"/>.</summary>
    public static bool Passes(int row, SaveManager save)
    {
        // A used-up item still counts, since Used also differs from Null; otherwise the hints
        // would step back as items are spent.
        bool Taken(Item.Type t) => save.GetItemFlag(t) != SaveData.ItemFlag.Null;
        bool Seen(KeyPanel.PassHint p) => save.GetCheckHintFlag(p);

        // Row 28 is also true when the seed was never picked up, so it relies on row 27 having
        // passed first. Rows 6 and 7 split one find: with only Tong taken, 6 passes and 7 does
        // not.
        return row switch
        {
            0 => Seen(KeyPanel.PassHint.Invitation),
            1 => Taken(Item.Type.Key),
            2 => Taken(Item.Type.SpiderButton),
            3 => Seen(KeyPanel.PassHint.Owl),
            4 => Taken(Item.Type.Memo),
            5 => Taken(Item.Type.Memo_Text),
            6 => Taken(Item.Type.Tong) || Taken(Item.Type.WateringCan),
            7 => Taken(Item.Type.Tong) && Taken(Item.Type.WateringCan),
            8 => Taken(Item.Type.Knife),
            9 => Seen(KeyPanel.PassHint.Pumpkin),
            10 => Taken(Item.Type.Cake),
            11 => Taken(Item.Type.Candy),
            12 => Taken(Item.Type.HerbTea),
            13 => Taken(Item.Type.Jewel),
            14 => Taken(Item.Type.Lollipop),
            15 => Taken(Item.Type.Match),
            16 => Taken(Item.Type.Kettle),
            17 => Taken(Item.Type.Pot_Tea),
            18 => Taken(Item.Type.Cookie),
            19 => Taken(Item.Type.Chocolate),
            20 => Taken(Item.Type.Basket),
            21 => Taken(Item.Type.WateringCan_Water),
            22 => Taken(Item.Type.Herb1),
            23 => Seen(KeyPanel.PassHint.CardHeart),
            24 => Taken(Item.Type.Herb2),
            25 => Taken(Item.Type.Binoculars),
            26 => Taken(Item.Type.Lamp),
            27 => Taken(Item.Type.Seed),

            // Planted: the seed has left the inventory.
            28 => save.GetItemFlag(Item.Type.Seed) != SaveData.ItemFlag.Get,
            29 => Taken(Item.Type.Herb3),
            30 => Taken(Item.Type.Medicine),
            31 => Taken(Item.Type.BroomSmall),
            32 => Taken(Item.Type.BroomLarge),
            _ => false,
        };
    }
}

using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;
using Clue = HallowHouse.Locks.KeyPanel.PassHint;
using Kind = HallowHouse.Items.Item.Type;
using Lock = HallowHouse.Locks.ObjWithPasswqrd.Type;

namespace HallowHouse.Tests.Reliability;

/// <summary>Save records as a player has them at points of the walkthrough: what is opened, seen, carried and used.</summary>
public static class WalkthroughSaves
{
    /// <summary>Halfway: the tea is brewed, nothing of the upper floor is done yet.</summary>
    public static SaveData Middle()
    {
        var data = new SaveData();
        Open(data, Lock.Drawer1, Lock.Drawer2, Lock.Drawer3, Lock.Pumpkin, Lock.Closet, Lock.Basement, Lock.Cupboard2, Lock.Drawer4, Lock.Drawer5);
        Seen(data, Clue.Castle, Clue.Invitation, Clue.Owl, Clue.Memo, Clue.Zodiac, Clue.Pumpkin, Clue.Spider, Clue.Plate, Clue.Lollipop);
        Used(data, Kind.Key, Kind.Memo, Kind.Memo_Text, Kind.Tong, Kind.Knife, Kind.SpiderButton, Kind.Jewel, Kind.HerbTea, Kind.Kettle, Kind.Pot);
        Carried(data, Kind.WateringCan, Kind.Cake, Kind.Candy, Kind.Lollipop, Kind.Match, Kind.Pot_Tea);
        return data;
    }

    /// <summary>The last step before the ending: every lock open, every clue seen, only the basket in hand.</summary>
    public static SaveData End()
    {
        var data = new SaveData();
        for (var t = 0; t < (int)Lock.MAX; t++)
        {
            data.passClearFlag[t] = true;
        }

        for (var c = 0; c < (int)Clue.MAX; c++)
        {
            data.checkHintFlag[c] = true;
        }

        for (var k = 0; k < (int)Kind.MAX; k++)
        {
            data.itemFlag[k] = SaveData.ItemFlag.Used;
        }

        data.passClearFlag[(int)Lock.Door] = false;
        Carried(data, Kind.Basket);
        return data;
    }

    private static void Open(SaveData data, params Lock[] locks)
    {
        foreach (var l in locks)
        {
            data.passClearFlag[(int)l] = true;
        }
    }

    private static void Seen(SaveData data, params Clue[] clues)
    {
        foreach (var c in clues)
        {
            data.checkHintFlag[(int)c] = true;
        }
    }

    private static void Used(SaveData data, params Kind[] kinds)
    {
        foreach (var k in kinds)
        {
            data.itemFlag[(int)k] = SaveData.ItemFlag.Used;
        }
    }

    private static void Carried(SaveData data, params Kind[] kinds)
    {
        foreach (var k in kinds)
        {
            data.itemFlag[(int)k] = SaveData.ItemFlag.Get;
        }
    }
}

/*
 * Ties the kind of a puzzle spot to what solving it does: a sound, an item given, flags set and
 * objects shown or hidden. The choices hang on the spot's type, and a kind without a branch gets
 * no sound, no reward or no extra action. The seen flags set by RunAction are progress that
 * ApplyMatchRule and Hint.Passes read, so they must be written before either is asked.
 */
using HallowHouse.Core;
using HallowHouse.Locks;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Items;

public partial class KeyItem
{
    private const int BellCount = 11;

    private static SEManager.Type? SoundOf(Type type) => type switch
    {
        Type.PutLight or Type.PutChocolate or Type.PutCake or Type.PutCookie or Type.PutCandy
            or Type.PutSpider or Type.PutSeed or Type.PutBasket => SEManager.Type.PassButton,
        Type.PutKey or Type.PutJewel => SEManager.Type.Key,
        Type.Fireplace or Type.Knife or Type.WaterJar => SEManager.Type.ItemGet,
        Type.Oven or Type.Candle => SEManager.Type.Match,
        Type.PutLollipop or Type.PotHerb3 => SEManager.Type.Ready,
        Type.TeaCup or Type.PutWater => SEManager.Type.WateringCan,
        Type.Pumpkin => SEManager.Type.Cut,
        Type.PotHerb1 or Type.PotHerb2 => SEManager.Type.Drop,
        Type.SpiderWeb => SEManager.Type.DoorOpen,
        _ => null,
    };

    /// <summary>
    /// NONE means that solving the spot gives no item; the three kinds listed here are the same
    /// ones that play ItemGet in SoundOf.
    /// </summary>
    private static Item.Type RewardOf(Type type) => type switch
    {
        Type.Fireplace => Item.Type.Memo_Text,
        Type.Knife => Item.Type.Knife,
        Type.WaterJar => Item.Type.WateringCan_Water,
        _ => Item.Type.NONE,
    };

    private static void MarkSeen(KeyPanel.PassHint topic) => SaveManager.instance.SetCheckHintFlag((int)topic);

    private void RunAction()
    {
        switch (type)
        {
            case Type.Fireplace:
                MarkSeen(KeyPanel.PassHint.Memo);
                break;
            case Type.Knife or Type.SpiderWeb:
                SceneObject.SetActive(false);
                break;
            case Type.PutJewel:
                MarkSeen(KeyPanel.PassHint.Lollipop);
                break;
            case Type.Oven:
                MarkSeen(KeyPanel.PassHint.Oven);
                break;
            case Type.TeaCup:
                MarkSeen(KeyPanel.PassHint.Tea);
                break;
            case Type.Candle:
                MarkSeen(KeyPanel.PassHint.Candle);
                break;
            case Type.PutSpider:
                CupboardCover()?.SetActive(false);
                break;
            case Type.Pumpkin:
                MarkSeen(KeyPanel.PassHint.Pumpkin);
                break;
            case Type.PutBinoculars:
                MarkSeen(KeyPanel.PassHint.Witch);
                PanelManager.instance.ShowPanel(PanelManager.Panel.Room1_Witch);
                break;
            case Type.PutBasket:
                // The delays run 0, 2, 4 and so on up to 20 for the eleven strokes, and GoToClear
                // is called straight after the scheduling, without waiting for them.
                for (var i = 0; i < BellCount; i++)
                {
                    Invoke(nameof(ClockBell), 2 * i);
                }

                GameManager.instance.GoToClear();
                break;
        }
    }

    /// <summary>Once the candles and the oven are both lit, the match is no longer needed.</summary>
    private static void ApplyMatchRule()
    {
        // DeleteItem marks the match Used, so later calls stop at the first test. With only the
        // oven lit, the Candle flag is missing and the match stays; if no slot holds it,
        // DeleteItem changes nothing.
        var save = SaveManager.instance;
        if (save.GetItemFlag(Item.Type.Match) != SaveData.ItemFlag.Used
            && save.GetCheckHintFlag(KeyPanel.PassHint.Candle)
            && save.GetCheckHintFlag(KeyPanel.PassHint.Oven))
        {
            ItemBox.instance.DeleteItem(Item.Type.Match);
        }
    }

    /// <summary>What solving this spot hides: the spot itself, or the cover over the spider button's socket.</summary>
    private IEnumerable<SceneObject> HiddenBySolving()
    {
        // Names the same objects that RunAction switches off for these kinds, so the two switches
        // must change together. A cover that is not found yields nothing.
        switch (type)
        {
            case Type.Knife or Type.SpiderWeb:
                yield return SceneObject;
                break;
            case Type.PutSpider when CupboardCover() is { } cover:
                yield return cover;
                break;
        }
    }

    /// <summary>
    /// Null when either the outer object or its child is not found; both callers allow for that.
    /// </summary>
    private SceneObject? CupboardCover() => Scene.Find("KeyPanel_Cupboard2")?.Find("Panel");
}

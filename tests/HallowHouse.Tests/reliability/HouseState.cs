/*
 * Boils a running game down to four strings and checks the rules that tie its screen to its save
 * record. The strings make the record compare by value, so a snapshot taken before a shutdown can
 * be set against one taken after a Continue. Flags, carried items and album come from the static
 * instances and only the locks from the scene passed in, so that scene must be the one the
 * instances belong to.
 */
using HallowHouse.Album;
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Tests.Reliability;

/// <summary>What a player could tell about a game: flags, carried items, opened locks, album pictures.</summary>
public sealed record HouseState(string Flags, string Carried, string OpenLocks, string Album)
{
    public static HouseState Of(GameScene scene)
    {
        var save = SaveManager.instance;
        // Three parts split by bars: item flags as comma-separated numbers, then one digit per
        // lock and per clue. The position is the enum value, so "0,2,1|..." means that item 1 has
        // flag 2.
        var flags = string.Join(",", Enumerable.Range(0, (int)Item.Type.MAX).Select(k => (int)save.GetItemFlag((Item.Type)k)))
            + "|" + string.Join("", Enumerable.Range(0, (int)ObjWithPasswqrd.Type.MAX).Select(t => save.GetPassClearFlag((ObjWithPasswqrd.Type)t) ? 1 : 0))
            + "|" + string.Join("", Enumerable.Range(0, (int)KeyPanel.PassHint.MAX).Select(c => save.GetCheckHintFlag((KeyPanel.PassHint)c) ? 1 : 0));
        // Sorted, so the same items in different slots still count as the same game.
        var carried = string.Join(",", ItemBox.instance.slot.Where(s => s.item is not null).Select(s => s.GetItemType()).Order());
        var open = string.Join(",", Locks(scene).Where(l => IsOpen(l)).Select(l => l.type).Order());
        // Not sorted: "0100" is a picture in the second slot only. Presence is compared, not
        // pixels.
        var album = string.Join("", ScreenShot.instance.screenSlot.Select(s => s.GetImage() is null ? 0 : 1));
        return new HouseState(flags, carried, open, album);
    }

    public static IEnumerable<ObjWithPasswqrd> Locks(GameScene scene) => scene.AllComponents().OfType<ObjWithPasswqrd>();

    /// <summary>Opened: the lock's clear view is up and its password view is gone.</summary>
    public static bool IsOpen(ObjWithPasswqrd l) =>
        l.SceneObject.Find("ClearPanel")?.ActiveSelf == true && l.SceneObject.Find("PasswordPanel")?.ActiveSelf != true;

    /// <summary>The rules that hold in every frame of every game; the broken ones, described.</summary>
    public static List<string> BrokenRules(HouseRun run)
    {
        var broken = new List<string>();
        var pages = new[] { "Pages/Title", "Pages/Guide", "Pages/Ending" }.Count(run.Shown);
        if (pages > 1)
        {
            broken.Add($"{pages} of title, guide and ending shown");
        }

        if (ItemBox.instance.slot.Count(s => s.selected.ActiveSelf) > 1)
        {
            broken.Add("more than one inventory slot selected");
        }

        if (ScreenShot.instance.screenSlot.Count(s => s.selected.ActiveSelf) > 1)
        {
            broken.Add("more than one album slot selected");
        }

        var save = SaveManager.instance;
        var carried = ItemBox.instance.slot.Where(s => s.item is not null).Select(s => s.GetItemType()).ToList();
        // This finds an item in a slot whose flag is not Get; the loop after it finds a Get flag
        // with no slot. Together they make the two sides equal.
        foreach (var kind in carried.Where(k => save.GetItemFlag(k) != SaveData.ItemFlag.Get))
        {
            broken.Add($"{kind} carried but flagged {save.GetItemFlag(kind)}");
        }

        for (var k = 0; k < (int)Item.Type.MAX; k++)
        {
            var kind = (Item.Type)k;
            if (save.GetItemFlag(kind) == SaveData.ItemFlag.Get && !carried.Contains(kind))
            {
                broken.Add($"{kind} flagged Get but not carried");
            }
        }

        foreach (var l in Locks(run.Scene))
        {
            if (IsOpen(l) != save.GetPassClearFlag(l.type))
            {
                broken.Add($"lock {l.type} open={IsOpen(l)} but flag={save.GetPassClearFlag(l.type)}");
            }
        }

        return broken;
    }
}

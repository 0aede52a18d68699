using HallowHouse.Album;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Navigation;

namespace HallowHouse.Core;

public sealed partial class GameManager
{
    /// <summary>Resets, then restores the stored game: items first, so replayed spots and locks find them.</summary>
    public void ContinueGame()
    {
        Init();
        title.SetActive(false);
        var save = SaveManager.instance;
        save.Load();

        for (var v = 0; v < (int)Item.Type.MAX; v++)
        {
            var type = (Item.Type)v;
            if (IsRestoredDirectly(type))
            {
                // The medicine is restored from its flag but also lies in the house as a pickup:
                // once taken it must not lie there again, or it could be taken twice.
                if (save.GetItemFlag(type) != SaveData.ItemFlag.Null)
                {
                    pickupObj[v]?.SetActive(false);
                }

                if (save.GetItemFlag(type) == SaveData.ItemFlag.Get
                    && ItemGenerator.instance.GenerateItem(type, null) is { } item)
                {
                    ItemBox.instance.SetItem(item);
                }
            }
            else
            {
                pickupObj[v]?.GetComponent<PickupObj>()?.Load();
            }
        }

        foreach (var obj in keyItem)
        {
            obj?.GetComponent<KeyItem>()?.Load();
        }

        foreach (var obj in keyPanel)
        {
            obj?.GetComponent<ObjWithPasswqrd>()?.Load();
        }

        Scene.Find("Book")?.GetComponent<Book>()?.Init();
        ScreenShot.instance.Load();
        settings.Load();
        PanelManager.instance.ShowPanel(PanelManager.Panel.Room1);
        bgmManager.PlayBGM();
    }

    /// <summary>Kinds with no pickup object of their own: merge results and items handed out by spots.</summary>
    private static bool IsRestoredDirectly(Item.Type type) => type is Item.Type.Memo_Text
        or Item.Type.WateringCan_Water
        or Item.Type.Medicine
        or Item.Type.BroomLarge
        or Item.Type.Pot_Herb
        or Item.Type.Pot_Tea;
}

using HallowHouse.Album;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Core;

public sealed partial class GameManager
{
    public void StartNewGame()
    {
        SaveManager.instance.Init();
        HidePanels();
        Init();

        // The resets above may have written flags; a new game starts from a clean record.
        SaveManager.instance.Init();
        PanelManager.instance.ShowPanel(PanelManager.Panel.Room1);
        bgmManager.PlayBGM();
    }

    /// <summary>Resets every room object to a fresh game, finding them by the names of their kinds.</summary>
    public void Init()
    {
        title.SetActive(false);
        ItemBox.instance.Init();
        ScreenShot.instance.Init();
        PanelManager.instance.OnClickBackArrow();

        Sweep(pickupObj, v => ((Item.Type)v).ToString());
        foreach (var obj in pickupObj)
        {
            obj?.GetComponent<PickupObj>()?.Init();
        }

        Sweep(keyItem, v => ((KeyItem.Type)v).ToString());
        foreach (var obj in keyItem)
        {
            obj?.GetComponent<KeyItem>()?.Init();
        }

        Sweep(keyPanel, v => "KeyPanel_" + (ObjWithPasswqrd.Type)v);
        foreach (var obj in keyPanel)
        {
            obj?.GetComponent<ObjWithPasswqrd>()?.Init();
        }

        Scene.Find("Room1_Book/Book")?.GetComponent<Book>()?.Init();
    }

    /// <summary>
    /// Records the active objects found under each kind's name; an object hidden by play is not found
    /// again, so its entry keeps what an earlier sweep found.
    /// </summary>
    private void Sweep(SceneObject?[] table, Func<int, string> nameOf)
    {
        for (var v = 0; v < table.Length; v++)
        {
            if (Scene.Find(nameOf(v)) is { } found)
            {
                table[v] = found;
            }
        }
    }
}

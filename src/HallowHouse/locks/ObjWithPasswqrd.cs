using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Locks;

/// <summary>
/// A locked object: its child "PasswordPanel" is the lock view, "ClearPanel" the opened view. Opens
/// half a second after its lock reports the right code, and restores itself from the save record.
/// </summary>
public sealed partial class ObjWithPasswqrd : Component
{
    private const float ClearDelaySeconds = 0.5f;

    public Type type;

    /// <summary>Opens after a short pause, so the last tap on the lock is seen and heard first.</summary>
    public void PassClear()
    {
        Invoke(nameof(ClearSound), ClearDelaySeconds);
        Invoke(nameof(ClearAction), ClearDelaySeconds);
    }

    public void ClearSound() => SEManager.instance.PlaySound(ClearSoundOf(type));

    public void ClearAction()
    {
        SaveManager.instance.SetPassClearFlag(type);
        SceneObject.Find("PasswordPanel")?.SetActive(false);
        SceneObject.Find("ClearPanel")?.SetActive(true);
        switch (type)
        {
            case Type.Cupboard2:
                SaveManager.instance.SetCheckHintFlag((int)KeyPanel.PassHint.Plate);
                break;
            case Type.Closet:
                ItemBox.instance.DeleteItem(Item.Type.Memo_Text);
                break;
            case Type.Clock:
                SaveManager.instance.SetCheckHintFlag((int)KeyPanel.PassHint.CardHeart);
                break;
            case Type.Lamp:
                LampMover()?.SetActive(false);
                ItemBox.instance.DeleteItem(Item.Type.Binoculars);
                break;
        }
    }

    /// <summary>Closes the object again for a new game.</summary>
    public void Init()
    {
        SceneObject.SetActive(true);
        SceneObject.Find("PasswordPanel")?.SetActive(true);
        SceneObject.Find("ClearPanel")?.SetActive(false);

        // Opening the lamp hid the way to it; a new game in the same run must be able to reach it again.
        if (type == Type.Lamp)
        {
            LampMover()?.SetActive(true);
        }

        FindLock()?.InitPassword();
    }

    /// <summary>Reopens at once, silently, when the save record says this lock was opened.</summary>
    public void Load()
    {
        if (SaveManager.instance.GetPassClearFlag(type))
        {
            ClearAction();
        }
    }

    private static SEManager.Type ClearSoundOf(Type type) => type switch
    {
        Type.Drawer1 or Type.Drawer2 or Type.Drawer3 or Type.Drawer4 or Type.Drawer5 or Type.Drawer6 => SEManager.Type.DrawerOpen,
        Type.Basement or Type.Door => SEManager.Type.DoorOpen,
        _ => SEManager.Type.LockerOpen,
    };

    private SceneObject? LampMover() => Scene.Find("Room3")?.Find("MoveLamp");

    private KeyPanel? FindLock()
    {
        var panel = SceneObject.Find("PasswordPanel");
        if (panel is null)
        {
            return null;
        }

        // The lock classes in a fixed order of preference, should a panel carry more than one.
        KeyPanel?[] candidates =
        [
            panel.GetComponent<KeyPanelDial>(),
            panel.GetComponent<KeyPanelDigit>(),
            panel.GetComponent<KeyPanelSymbol>(),
            panel.GetComponent<KeyPanelGraph>(),
            panel.GetComponent<KeyPanelText>(),
            panel.GetComponent<KeyPanelSlider>(),
            panel.GetComponent<KeyPanelAngle>(),
            panel.GetComponent<KeyPanelSequence>(),
        ];
        return Array.Find(candidates, c => c is not null);
    }
}

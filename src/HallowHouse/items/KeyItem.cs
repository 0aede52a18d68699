using HallowHouse.Core;
using HallowHouse.Locks;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Items;

/// <summary>
/// A place where the selected item is used: the spot takes it (the match and the binoculars stay),
/// shows its result pictures, performs its action and plays its sound or hands out an item.
/// </summary>
public partial class KeyItem : Component
{
    public Type type;

    public List<SceneObject> targetPanel = [];

    public Item.Type keyItem = Item.Type.NONE;

    public void OnClick()
    {
        var box = ItemBox.instance;
        if (keyItem != Item.Type.NONE && box.GetSelectedItem() != keyItem)
        {
            return;
        }

        var usesUpItem = keyItem is not (Item.Type.NONE or Item.Type.Match or Item.Type.Binoculars);

        // A reward that would find no slot is refused before anything changes, so an item is never
        // flagged as taken while it lies nowhere; the slot of the item used up counts as free.
        if (RewardOf(type) != Item.Type.NONE && !usesUpItem && box.GetEmptySlotCount() == 0)
        {
            InventoryFullMessage.Show();
            return;
        }

        if (usesUpItem)
        {
            box.UseItem();
        }

        ClearAction();
        ClearSound();
    }

    public void ClearAction()
    {
        foreach (var picture in targetPanel)
        {
            picture.SetActive(true);
        }

        RunAction();
        ApplyMatchRule();
    }

    public void ClearSound()
    {
        if (SoundOf(type) is { } sound)
        {
            SEManager.instance.PlaySound(sound);
        }

        var reward = RewardOf(type);
        if (reward != Item.Type.NONE)
        {
            GetItem(reward);
        }
    }

    public void GetItem(Item.Type item)
    {
        if (ItemGenerator.instance.GenerateItem(item, null) is not { } made)
        {
            return;
        }

        ItemBox.instance.SetItem(made);
        ItemBox.instance.zoomItem.ShowZoomPanel(made);
        SaveManager.instance.SetItemGetFlag(made.type);
    }

    /// <summary>Restores a spot solved in the saved game, replaying its result without sound or reward.</summary>
    public virtual void Load()
    {
        Init();
        if (keyItem == Item.Type.NONE)
        {
            return;
        }

        var save = SaveManager.instance;
        if (save.GetItemFlag(keyItem) == SaveData.ItemFlag.Used)
        {
            ClearAction();
            return;
        }

        // The match stays in the inventory, so these two spots are known solved by their clue flags.
        if ((type == Type.Oven && save.GetCheckHintFlag(KeyPanel.PassHint.Oven))
            || (type == Type.Candle && save.GetCheckHintFlag(KeyPanel.PassHint.Candle)))
        {
            ClearAction();
        }
    }

    /// <summary>Makes the spot unsolved again, showing what its solving had hidden.</summary>
    public virtual void Init()
    {
        foreach (var picture in targetPanel)
        {
            picture.SetActive(false);
        }

        foreach (var hidden in HiddenBySolving())
        {
            hidden.SetActive(true);
        }
    }

    public void ClockBell() => SEManager.instance.PlaySound(SEManager.Type.GameClear);

    public void GameClear() => GameManager.instance.GoToClear();
}

using HallowHouse.Core;

namespace HallowHouse.Items;

/// <summary>What the player is told when an item does not fit into the inventory.</summary>
internal static class InventoryFullMessage
{
    public static string For(GameManager.Lang lang) =>
        lang == GameManager.Lang.English ? "You can hold up to 12 items." : "一度に持てるアイテムは\n12個までです";

    public static void Show() => GameManager.instance.ShowError(For(GameManager.instance.GetLanguage()));
}

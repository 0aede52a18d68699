using HallowHouse.Platform.Imaging;

namespace HallowHouse.Items;

/// <summary>An item the player carries: its kind and its two pictures. Items compare by kind only.</summary>
public sealed partial class Item(Item.Type type, Sprite? sprite, Sprite? thumbnail)
{
    public Type type { get; } = type;

    /// <summary>The large picture, shown by the inspection view.</summary>
    public Sprite? sprite { get; } = sprite;

    /// <summary>The small picture, shown in an inventory slot.</summary>
    public Sprite? thumbnail { get; } = thumbnail;
}

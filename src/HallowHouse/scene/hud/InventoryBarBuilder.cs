using HallowHouse.Items;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Scene.Hud;

/// <summary>
/// Builds the inventory below the room view: twelve slots in two rows of six, each with its frame,
/// its thumbnail and its selection frame. The parent's origin is the centre of the room view.
/// </summary>
public static class InventoryBarBuilder
{
    public const int SlotCount = 12;
    private const int Columns = 6;
    private const float CentreY = -800;
    private const float SlotSize = 160;
    private const float Pitch = 170;
    private const float ThumbnailSize = 130;

    /// <summary>Returns the inventory; its inspection view is wired by the caller.</summary>
    public static ItemBox Build(SceneObject parent)
    {
        var bar = parent.Widget("InventoryBar", 0, CentreY, 1080, 480);
        bar.WithImage("ui/InventoryBar");
        var box = bar.AddComponent<ItemBox>();
        box.slot = new ItemSlot[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            var x = (column - ((Columns - 1) / 2f)) * Pitch;
            var y = (0.5f - row) * Pitch;
            box.slot[i] = BuildSlot(bar, box, i, x, y);
        }

        return box;
    }

    private static ItemSlot BuildSlot(SceneObject bar, ItemBox box, int index, float x, float y)
    {
        var obj = bar.Widget($"Slot{index}", x, y, SlotSize, SlotSize);
        obj.WithImage("ui/Slot");
        obj.WithButton(box.SelectSlot, index);

        var thumbnail = obj.Widget("Image", 0, 0, ThumbnailSize, ThumbnailSize);
        var image = thumbnail.WithImage();
        thumbnail.SetActive(false);

        var frame = obj.Widget("Selected", 0, 0, SlotSize, SlotSize);
        frame.WithImage("ui/SlotSelected");
        frame.SetActive(false);

        var slot = obj.AddComponent<ItemSlot>();
        slot.image = image;
        slot.selected = frame;
        return slot;
    }
}

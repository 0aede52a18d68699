using System.Text;
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Tests.Navigation;

namespace HallowHouse.Tests.Scene.Controls;

/// <summary>What the player can see of the game's state: the panel, the selection, every shown object of the HUD, pop-ups and pages, the album.</summary>
internal static class ControlSnapshot
{
    public static string Of(PlayFixture f) => Of(f.World.Scene);

    public static string Of(GameScene scene)
    {
        var text = new StringBuilder();
        text.Append($"panel {PanelManager.instance.GetCurrentPanel()}, slot {ItemBox.instance.selectedSlotIndex}, ");
        text.Append($"shots {SaveManager.instance.saveData.screenShot.Count(s => s.Length > 0)}\n");
        foreach (var root in scene.Roots.Where(r => r.Name is "HUD" or "Popups" or "Pages"))
        {
            Shown(root, root.Name, text);
        }

        return text.ToString();
    }

    private static void Shown(SceneObject obj, string path, StringBuilder text)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        text.Append(path).Append('\n');
        foreach (var child in obj.Children)
        {
            Shown(child, path + "/" + child.Name, text);
        }
    }
}

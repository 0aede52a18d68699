/*
 * Turns the sheets into the panel objects of the whole house in two passes. Build first checks the
 * sheet names, then makes the panels in enum order, handing each sheet's elements to one shared
 * ElementBuilder that notes spot results and followers as it goes. Only when the last panel stands
 * are those notes resolved, since they may name objects on other panels. A bad or missing sheet
 * throws partway, leaving the panels already made in the scene.
 */
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.House;

/// <summary>
/// Builds the house from the placement sheets: one panel object per panel value, named like it, rooms
/// and close-ups under "RoomCanvas", lock panels under "KeyPanelCanvas", each 1080 x 1080 at its place
/// on the plane with its background and its elements.
/// </summary>
public sealed class HouseBuilder(IReadOnlyDictionary<string, PanelSheet> sheets, ILockPanelFactory lockPanels)
{
    /// <summary>Builds every panel; returns them indexed by panel value.</summary>
    public IReadOnlyList<SceneObject> Build(SceneObject roomCanvas, SceneObject keyPanelCanvas)
    {
        // TryParse alone is too lenient: "MAX" parses but is stopped by the range test, and a
        // member's number written as digits parses but reads back as the member's name, so it
        // fails the last comparison.
        var unknown = sheets.Keys.Where(name => !Enum.TryParse<PanelManager.Panel>(name, out var p) || p >= PanelManager.Panel.MAX || p.ToString() != name);
        if (unknown.FirstOrDefault() is { } stray)
        {
            throw new InvalidDataException($"The sheet {stray} is for no panel of the house.");
        }

        var elements = new ElementBuilder();
        var panels = new List<SceneObject>();
        // A panel's index in the result is its distance from Room1, so it equals the panel value
        // only while Room1 is 0.
        for (var panel = PanelManager.Panel.Room1; panel < PanelManager.Panel.MAX; panel++)
        {
            var sheet = sheets.TryGetValue(panel.ToString(), out var found)
                ? found
                : throw new InvalidDataException($"The panel {panel} has no sheet.");
            panels.Add(sheet.IsLockPanel
                ? BuildLockPanel(keyPanelCanvas, panel, sheet, elements)
                : BuildRoomPanel(roomCanvas, panel, sheet, elements));
        }

        elements.ResolveTargets();
        // Following applies the source's state at once, so this is where followers may first be
        // hidden; until then every element stays active.
        elements.ResolveFollowers(roomCanvas, keyPanelCanvas);
        return panels;
    }

    private static SceneObject BuildRoomPanel(SceneObject canvas, PanelManager.Panel panel, PanelSheet sheet, ElementBuilder elements)
    {
        var obj = PanelObject(canvas, panel, sheet);
        elements.BuildAll(obj, SheetRect.FullPanel, sheet.Elements, new PanelNames());
        return obj;
    }

    private SceneObject BuildLockPanel(SceneObject canvas, PanelManager.Panel panel, PanelSheet sheet, ElementBuilder elements)
    {
        var obj = PanelObject(canvas, panel, sheet);
        var views = lockPanels.Build(obj, sheet);
        if (views.PasswordPanel.Parent != obj || views.ClearPanel.Parent != obj)
        {
            throw new InvalidOperationException($"{obj.Path}: the lock views must be children of the panel.");
        }

        var names = new PanelNames();
        // Reset elements are left out because ElementBuilder throws on a role it does not build.
        elements.BuildAll(views.PasswordPanel, SheetRect.FullPanel, sheet.PasswordElements.Where(e => e.Role != ElementRole.Reset), names);
        elements.BuildAll(views.ClearPanel, SheetRect.FullPanel, sheet.Clear?.Elements ?? [], names);
        elements.BuildAll(obj, SheetRect.FullPanel, sheet.Elements, names);
        return obj;
    }

    private static SceneObject PanelObject(SceneObject canvas, PanelManager.Panel panel, PanelSheet sheet)
    {
        var position = PanelLayout.PositionOf(panel);
        var obj = canvas.Widget(panel.ToString(), position.X, position.Y, SheetRect.PanelSize, SheetRect.PanelSize);
        if (sheet.Background is { } background)
        {
            obj.WithImage(background);
        }

        return obj;
    }
}

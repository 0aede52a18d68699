using HallowHouse.Locks;
using HallowHouse.Platform.Scene;
using HallowHouse.Scene.House;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.Locks;

/// <summary>
/// Builds the real locks of the house: the rule of each lock panel comes from the catalogue, its
/// controls from the sheet's lock view. Mistakes in the shipped data are collected for the log.
/// </summary>
public sealed class CatalogueLockPanelFactory : ILockPanelFactory
{
    public List<string> Problems { get; } = [];

    public LockPanelViews Build(SceneObject panel, PanelSheet sheet)
    {
        var typeName = panel.Name["KeyPanel_".Length..];
        if (!Enum.TryParse<ObjWithPasswqrd.Type>(typeName, out var type) || type >= ObjWithPasswqrd.Type.MAX)
        {
            throw new InvalidDataException($"{panel.Name} names no locked object.");
        }

        var built = LockPanelBuilder.BuildInto(panel, sheet, LockCatalogue.For(type));
        Problems.AddRange(built.Problems.Select(p => $"{panel.Name}: {p}"));
        return new LockPanelViews(built.PasswordPanel, built.ClearPanel);
    }
}

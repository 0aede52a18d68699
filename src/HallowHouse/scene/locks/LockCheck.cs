using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Sheets;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;

namespace HallowHouse.Scene.Locks;

/// <summary>
/// Checks the locks' rules against the sheets as a whole: every locked object with a rule or a lock
/// panel sheet has one of each, and every lock builds from the two without a missing or unknown value.
/// </summary>
public static class LockCheck
{
    private const string Prefix = "KeyPanel_";

    public static IReadOnlyList<string> Problems(IReadOnlyList<LockRule> rules, IReadOnlyDictionary<string, PanelSheet> sheets)
    {
        var problems = new List<string>();
        var locked = new SortedSet<LockType>(rules.Select(r => r.Type));
        foreach (var panel in sheets.Keys.Where(name => name.StartsWith(Prefix, StringComparison.Ordinal)))
        {
            if (Enum.TryParse<LockType>(panel[Prefix.Length..], out var type) && type is not (LockType.NONE or LockType.MAX))
            {
                locked.Add(type);
            }
            else
            {
                problems.Add($"{panel}: names no locked object");
            }
        }

        foreach (var type in locked)
        {
            var panel = Prefix + type;
            var ruled = rules.Where(r => r.Type == type).ToList();
            if (ruled.Count != 1)
            {
                problems.Add($"{panel}: {ruled.Count} rules, one wanted");
            }

            if (!sheets.TryGetValue(panel, out var sheet) || !sheet.IsLockPanel)
            {
                problems.Add($"{panel}: no sheet with a lock view");
                continue;
            }

            if (ruled.Count == 1)
            {
                // Built on its own, outside any scene: only the problems are wanted.
                var built = LockPanelBuilder.BuildInto(new SceneObject(panel), sheet, ruled[0]);
                problems.AddRange(built.Problems.Select(p => $"{panel}: {p}"));
            }
        }

        return problems;
    }
}

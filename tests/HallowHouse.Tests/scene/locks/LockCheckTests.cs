/*
 * Runs LockCheck.Problems over the lock rules and the panel sheets together. The first test
 * expects no problem from the shipped data; the theory then plants one mistake at a time in copies
 * and expects a report that begins with the panel's name. Each entry in Mistakes needs a case with
 * the very same text in the switch.
 */
using HallowHouse.Scene.Locks;
using HallowHouse.Scene.Sheets;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;

namespace HallowHouse.Tests.Scene.Locks;

/// <summary>The locks' rules and the sheets, checked together: the shipped ones, and planted mistakes in each.</summary>
public sealed class LockCheckTests
{
    /// <summary>
    /// Loaded once and shared by all cases, so a test has to work on a copy and leave this
    /// untouched.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, PanelSheet> Shipped = new SheetLoader().LoadFolder(SheetLoader.DefaultFolder);

    [Fact]
    public void EveryShippedLockHasOneRuleAndOneSheetAndBuildsWithNothingMissingOrUnknown()
    {
        Assert.Empty(LockCheck.Problems(LockCatalogue.Rules(), Shipped));
    }

    public static TheoryData<string, string> Mistakes => new()
    {
        { "rule given twice", "KeyPanel_Drawer1: 2 rules" },
        { "rule missing", "KeyPanel_Drawer1: 0 rules" },
        { "sheet missing", "KeyPanel_Drawer1: no sheet with a lock view" },
        { "sheet for no locked object", "KeyPanel_Attic: names no locked object" },
        { "dial without angles", "KeyPanel_Clock: the rule gives the dial no angles" },
        { "dial starting off its angles", "KeyPanel_Clock: the dials' start \"3,12\"" },
        { "graph without marks", "KeyPanel_Pumpkin: the rule gives the graph no marks per column" },
        { "angle lock leaning fewer ways than its buttons", "KeyPanel_Box: the rule gives 3 leans for the sheet's 4 buttons" },
        { "slider sheet without heights", "KeyPanel_Drawer6: the sheet gives the slider no heights" },
        { "symbol sheet without symbols", "KeyPanel_Oven: the sheet draws no symbols" },
        { "code piece no position has", "KeyPanel_Drawer1: code piece \"10\"" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void EachMistakeIsReportedWithItsLock(string mistake, string reported)
    {
        // The list and the dictionary are new for each case, and sheets are altered through
        // with-expressions that replace the entry, so a planted mistake does not reach the shared
        // sheets.
        var rules = LockCatalogue.Rules().ToList();
        var sheets = Shipped.ToDictionary();
        // Single needs exactly one rule of the type, so the rule has to be fetched before it is
        // doubled or removed.
        LockRule Rule(LockType type) => rules.Single(r => r.Type == type);
        void Change(LockType type, Func<LockRule, LockRule> change) => rules[rules.IndexOf(Rule(type))] = change(Rule(type));
        void ChangeSheet(string panel, Func<LockPasswordSheet, LockPasswordSheet> change) =>
            sheets[panel] = sheets[panel] with { Password = change(sheets[panel].Password!) };

        switch (mistake)
        {
            case "rule given twice": rules.Add(Rule(LockType.Drawer1)); break;
            case "rule missing": rules.Remove(Rule(LockType.Drawer1)); break;
            case "sheet missing": sheets.Remove("KeyPanel_Drawer1"); break;
            // Both the key and the Panel value are renamed, so the sheet is consistent in itself
            // and only its name matches no locked object.
            case "sheet for no locked object": sheets["KeyPanel_Attic"] = sheets["KeyPanel_Drawer1"] with { Panel = "KeyPanel_Attic" }; break;
            case "dial without angles": Change(LockType.Clock, r => r with { Rotation = null }); break;
            case "dial starting off its angles": Change(LockType.Clock, r => r with { InitIndex = "3,12" }); break;
            case "graph without marks": Change(LockType.Pumpkin, r => r with { MaxValue = null }); break;
            // Three leans against the four buttons that the sheet draws.
            case "angle lock leaning fewer ways than its buttons": Change(LockType.Box, r => r with { Rotation = [30, 10, -10] }); break;
            case "slider sheet without heights": ChangeSheet("KeyPanel_Drawer6", s => s with { PositionY = null }); break;
            case "symbol sheet without symbols": ChangeSheet("KeyPanel_Oven", s => s with { Symbols = [] }); break;
            // Drawer1 counts in single digits, so "10" is the one piece that no position can show.
            case "code piece no position has": Change(LockType.Drawer1, r => r with { Password = "0,1,10" }); break;
        }

        // A mistake without a matching case would leave the data as shipped, and the assertion
        // would then fail for want of any report.
        var problems = LockCheck.Problems(rules, sheets);

        // Only the beginning is compared and other problems may be listed too, because one mistake
        // can lead to more than one report.
        Assert.Contains(problems, p => p.StartsWith(reported, StringComparison.Ordinal));
    }
}

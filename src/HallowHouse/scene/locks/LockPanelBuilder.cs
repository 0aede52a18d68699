/*
 * Turns one sheet and one rule into scene objects under the panel root. BuildInto sets the order:
 * AddLock makes the lock component, AddControls places and wires its controls and fills
 * passButton, AddResets adds the reset controls, and CheckButtons compares the finished lock with
 * the rule. Faults go two ways: a missing lock view or rect throws and ends the build, while other
 * mismatches are collected in a problems list returned with the panel, so one run can report
 * several.
 */
using HallowHouse.Locks;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.Locks;

/// <summary>
/// Builds a lock panel "KeyPanel_&lt;Type&gt;" from its placement sheet and its rule: the locked object,
/// the lock view with the lock and its wired controls, and the opened view with its picture. Build
/// before the scene starts, so every lock sees its configuration when it wakes.
/// </summary>
public static partial class LockPanelBuilder
{
    /// <summary>
    /// Builds the locked object, its lock view with the lock and its controls, and its opened view into
    /// the panel object "KeyPanel_&lt;Type&gt;" of <paramref name="sheet"/>.
    /// </summary>
    public static BuiltLockPanel BuildInto(SceneObject root, PanelSheet sheet, LockRule rule)
    {
        // Checked first, so a sheet without a lock view throws before anything is added to the
        // root.
        var password = sheet.Password ?? throw new InvalidDataException($"{sheet.Panel}: the sheet has no lock view.");
        var problems = new List<string>();

        var locked = root.AddComponent<ObjWithPasswqrd>();
        locked.type = rule.Type;

        var passwordPanel = View(root, "PasswordPanel", sheet.PasswordArt);
        // The variant's values must be set before AddControls, which reads them for the displays;
        // CheckButtons has to follow AddControls because it counts the entries of passButton.
        var keyPanel = AddLock(passwordPanel, rule, password, problems);
        keyPanel.objWithPassword = locked;
        keyPanel.password = rule.Password;
        keyPanel.checkHint = [.. rule.CheckHint];
        AddControls(passwordPanel, keyPanel, password, problems);
        AddResets(passwordPanel, keyPanel, sheet.PasswordElements);
        CheckButtons(keyPanel, rule, password, problems);

        var clearPanel = View(root, "ClearPanel", sheet.Clear?.Art);
        return new BuiltLockPanel(root, locked, keyPanel, passwordPanel, clearPanel, problems);
    }

    private static SceneObject View(SceneObject root, string name, string? art)
    {
        var view = root.Widget(name, 0, 0, SheetRect.PanelSize, SheetRect.PanelSize);
        if (art is not null)
        {
            view.WithImage(art);
        }

        return view;
    }

    private static void AddControls(SceneObject passwordPanel, KeyPanel keyPanel, LockPasswordSheet sheet, List<string> problems)
    {
        // One control with a direction is enough to treat the whole text lock as steppers; without
        // any, a tap on the control itself goes to OnClickButton.
        if (keyPanel is KeyPanelText text && sheet.Controls.Any(c => c.Dir is not null))
        {
            AddTextSteppers(passwordPanel, text, sheet, problems);
            return;
        }

        var handler = TapHandler(keyPanel);
        // The same i names the button, goes to the tap handler and is its place in passButton, so
        // the order of the sheet's controls matters: the sequence code "2,0,3,1" starts with the
        // third control listed.
        for (var i = 0; i < sheet.Controls.Count; i++)
        {
            var spec = sheet.Controls[i];
            var rect = RectOf(spec.Rect, $"control {i}");
            var control = AddControl(passwordPanel, $"Button{i}", rect, spec.Art);
            control.WithButton(handler, i);
            AddDisplay(control, rect, spec.Child, keyPanel, sheet, problems, i);
            keyPanel.passButton.Add(control);
        }
    }

    /// <summary>A text lock drawn as a letter per position with an up and a down control each.</summary>
    private static void AddTextSteppers(SceneObject passwordPanel, KeyPanelText text, LockPasswordSheet sheet, List<string> problems)
    {
        foreach (var control in sheet.Controls.Where(c => c.Index is null))
        {
            problems.Add($"a control at {control.Rect?.ToString() ?? "[]"} names no position; left out");
        }

        foreach (var position in sheet.Controls.Where(c => c.Index is not null).GroupBy(c => c.Index!.Value).OrderBy(g => g.Key))
        {
            var index = position.Key;
            // Groups come in rising order, so the count of displays so far is the index expected
            // next. With positions 0 and 2 the count is 1 when 2 arrives: its display becomes
            // entry 1 while its steppers pass 2, hence the report. A position skipped for want of
            // a letter makes the next one report too.
            if (index != text.passButton.Count)
            {
                problems.Add($"position {index} follows position {text.passButton.Count - 1}; positions are numbered from 0 without gaps");
            }

            var letter = position.Select(c => c.Letter).FirstOrDefault(l => l is not null);
            if (letter is null)
            {
                problems.Add($"position {index} has no letter");
                continue;
            }

            var rect = RectOf(letter.Rect, $"the letter of position {index}");
            var display = Place(passwordPanel, $"Letter{index}", rect);
            display.Widget("Text", 0, 0, rect.Width, rect.Height).WithLabel("", letter.TextSize ?? rect.Height * 0.8f, TextColor(letter.TextColor, problems));
            // The letter displays go into passButton, not the steppers, so CheckButtons counts one
            // per position.
            text.passButton.Add(display);

            foreach (var stepper in position)
            {
                var up = string.Equals(stepper.Dir, "up", StringComparison.OrdinalIgnoreCase);
                // A missing direction ends here too, though a letter carried by such a control may
                // already have been used above.
                if (!up && !string.Equals(stepper.Dir, "down", StringComparison.OrdinalIgnoreCase))
                {
                    problems.Add($"control of position {index} steps \"{stepper.Dir}\", neither up nor down; left out");
                    continue;
                }

                var stepRect = RectOf(stepper.Rect, $"the {stepper.Dir} control of position {index}");
                AddControl(passwordPanel, $"{(up ? "Up" : "Down")}{index}", stepRect, stepper.Art)
                    .WithButton(up ? text.OnClickUpButton : text.OnClickDownButton, index);
            }
        }
    }

    /// <summary>The lock's reset controls; the house builder places the group's other elements.</summary>
    private static void AddResets(SceneObject passwordPanel, KeyPanel keyPanel, IReadOnlyList<SheetElement> elements)
    {
        foreach (var element in elements.Where(e => e.Role == ElementRole.Reset))
        {
            Action handler = keyPanel switch
            {
                KeyPanelAngle angle => angle.Reset,
                KeyPanelSequence sequence => sequence.Reset,
                _ => keyPanel.InitPassword,
            };
            AddControl(passwordPanel, element.Name ?? "Reset", RectOf(element.Rect, "a reset element"), element.Art)
                .WithButton(handler);
        }
    }

    /// <summary>A widget of the lock view at its sheet rect.</summary>
    private static SceneObject Place(SceneObject passwordPanel, string name, SheetRect rect)
    {
        var centre = rect.CentreFromPanelCentre;
        return passwordPanel.Widget(name, centre.X, centre.Y, rect.Width, rect.Height);
    }

    /// <summary>A control at its sheet rect, drawn with its art or, without art, an unseen tap area.</summary>
    private static SceneObject AddControl(SceneObject passwordPanel, string name, SheetRect rect, string? art)
    {
        var control = Place(passwordPanel, name, rect);
        if (art is null)
        {
            control.WithTapArea();
        }
        else
        {
            control.WithImage(art);
        }

        return control;
    }

    /// <summary>
    /// Without a rect nothing can be placed, so this throws instead of adding to the problems.
    /// </summary>
    private static SheetRect RectOf(SheetRect? rect, string what) =>
        rect ?? throw new InvalidDataException($"{what} needs a rect [x, y, w, h].");

    /// <summary>
    /// Compares rule and sheet once the lock is filled and wired. It leaves the lock as it is; the
    /// panel is returned even when problems are found.
    /// </summary>
    private static void CheckButtons(KeyPanel keyPanel, LockRule rule, LockPasswordSheet sheet, List<string> problems)
    {
        if (keyPanel is KeyPanelAngle angle && angle.rotation.Count != sheet.Controls.Count)
        {
            problems.Add($"the rule gives {angle.rotation.Count} leans for the sheet's {sheet.Controls.Count} buttons");
        }

        // The var pattern matches whatever Split returns and only names it for the tests that
        // follow. The clock passes: "3,6" has two entries for the two positions of "11,0", and
        // both lie below its 12 angles.
        if (keyPanel is KeyPanelDial dial && dial.initIndex.Split(',') is var starts
            && (starts.Length != rule.Positions || starts.Any(s => !int.TryParse(s, out var at) || at < 0 || at >= dial.rotation.Count)))
        {
            problems.Add($"the dials' start \"{dial.initIndex}\" is not one of the {dial.rotation.Count} angles for each of {rule.Positions} dials");
        }

        // Here a code piece is the number of a button to tap, so it must lie from 0 to one below
        // the number of controls; the code's length is not compared with that number.
        if (keyPanel is KeyPanelAngle or KeyPanelSequence)
        {
            foreach (var piece in rule.Password.Split(','))
            {
                if (!int.TryParse(piece, out var button) || button < 0 || button >= sheet.Controls.Count)
                {
                    problems.Add($"code step \"{piece}\" names no button of the sheet");
                }
            }
        }
        else
        {
            // Here each code position needs its own control. Spare controls pass; too few are
            // reported.
            if (keyPanel.passButton.Count < rule.Positions)
            {
                problems.Add($"the sheet has {keyPanel.passButton.Count} controls for {rule.Positions} code positions");
            }

            // The graph code "2,4,1,3,0" with MaxValue 5 fits the values "0" to "4", while a piece
            // "5" would be reported.
            var cycle = CycleValues(keyPanel);
            foreach (var piece in rule.Password.Split(','))
            {
                if (!cycle.Contains(piece))
                {
                    problems.Add($"code piece \"{piece}\" is not one of the {cycle.Count} values of a position");
                }
            }
        }
    }
}

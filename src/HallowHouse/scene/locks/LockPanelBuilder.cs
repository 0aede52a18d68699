using System.Numerics;
using HallowHouse.Locks;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Locks;

/// <summary>
/// Builds a lock panel "KeyPanel_&lt;Type&gt;" from its placement sheet and its rule: the locked object,
/// the lock view with the lock and its wired controls, and the opened view with its picture. Build
/// before the scene starts or while it runs: the panel joins the scene only once it is complete, so
/// every lock sees its configuration when it wakes.
/// </summary>
public static partial class LockPanelBuilder
{
    public static BuiltLockPanel Build(SceneObject parent, LockPanelSheet sheet, LockRule rule, Vector2 position)
    {
        var root = new SceneObject($"KeyPanel_{rule.Type}") { LocalPosition = new Vector3(position, 0) };
        root.AddComponent<UIRect>().Size = new Vector2(SheetRect.PanelSize);
        if (sheet.Background is { } background)
        {
            root.WithImage(background);
        }

        var built = BuildInto(root, sheet.Password, sheet.Clear.Art, rule);
        parent.AddChild(root);
        return built with { ClearElements = sheet.Clear.Elements };
    }

    /// <summary>
    /// Builds the locked object, its lock view with the lock and its controls, and its opened view into
    /// an existing panel object "KeyPanel_&lt;Type&gt;".
    /// </summary>
    public static BuiltLockPanel BuildInto(SceneObject root, LockPasswordSheet password, string? clearArt, LockRule rule)
    {
        var problems = new List<string>();
        if (password.Variant is { } written && !string.Equals(written, rule.Variant.ToString(), StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"the sheet draws a {written} lock, the rule asks for {rule.Variant}; built as {rule.Variant}");
        }

        var locked = root.AddComponent<ObjWithPasswqrd>();
        locked.type = rule.Type;

        var passwordPanel = View(root, "PasswordPanel", password.Art);
        var keyPanel = AddLock(passwordPanel, rule, password, problems);
        keyPanel.objWithPassword = locked;
        keyPanel.password = rule.Password;
        keyPanel.checkHint = [.. rule.CheckHint];
        AddControls(passwordPanel, keyPanel, password, problems);
        var passwordElements = AddLockElements(passwordPanel, keyPanel, password.Elements);
        CheckButtons(keyPanel, rule, password, problems);

        var clearPanel = View(root, "ClearPanel", clearArt);
        return new BuiltLockPanel(root, locked, keyPanel, passwordPanel, clearPanel, passwordElements, [], problems);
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
        if (keyPanel is KeyPanelText text && sheet.Controls.Any(c => c.Dir is not null))
        {
            AddTextSteppers(passwordPanel, text, sheet, problems);
            return;
        }

        var handler = TapHandler(keyPanel);
        for (var i = 0; i < sheet.Controls.Count; i++)
        {
            var spec = sheet.Controls[i];
            var rect = SheetRect.From(spec.Rect, $"control {i}");
            var centre = rect.CentreOnPanel();
            var control = passwordPanel.Widget($"Button{i}", centre.X, centre.Y, rect.W, rect.H);
            if (spec.Art is null)
            {
                control.WithTapArea();
            }
            else
            {
                control.WithImage(spec.Art);
            }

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
            problems.Add($"a control at [{string.Join(", ", control.Rect ?? [])}] names no position; left out");
        }

        foreach (var position in sheet.Controls.Where(c => c.Index is not null).GroupBy(c => c.Index!.Value).OrderBy(g => g.Key))
        {
            var index = position.Key;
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

            var rect = SheetRect.From(letter.Rect, $"letter of position {index}");
            var centre = rect.CentreOnPanel();
            var display = passwordPanel.Widget($"Letter{index}", centre.X, centre.Y, rect.W, rect.H);
            display.Widget("Text", 0, 0, rect.W, rect.H).WithLabel("", letter.TextSize ?? rect.H * 0.8f, TextColor(letter.TextColor, problems));
            text.passButton.Add(display);

            foreach (var stepper in position)
            {
                var up = string.Equals(stepper.Dir, "up", StringComparison.OrdinalIgnoreCase);
                if (!up && !string.Equals(stepper.Dir, "down", StringComparison.OrdinalIgnoreCase))
                {
                    problems.Add($"control of position {index} steps \"{stepper.Dir}\", neither up nor down; left out");
                    continue;
                }

                var stepRect = SheetRect.From(stepper.Rect, $"{stepper.Dir} control of position {index}");
                var stepCentre = stepRect.CentreOnPanel();
                var button = passwordPanel.Widget($"{(up ? "Up" : "Down")}{index}", stepCentre.X, stepCentre.Y, stepRect.W, stepRect.H);
                if (stepper.Art is null)
                {
                    button.WithTapArea();
                }
                else
                {
                    button.WithImage(stepper.Art);
                }

                button.WithButton(up ? text.OnClickUpButton : text.OnClickDownButton, index);
            }
        }
    }

    /// <summary>The Reset control; other elements are returned for the house builder.</summary>
    private static List<SheetElement> AddLockElements(SceneObject passwordPanel, KeyPanel keyPanel, List<SheetElement> elements)
    {
        var rest = new List<SheetElement>();
        foreach (var element in elements)
        {
            Action? handler = (element.Role, keyPanel) switch
            {
                ("reset", KeyPanelAngle angle) => angle.Reset,
                ("reset", KeyPanelSequence sequence) => sequence.Reset,
                ("reset", _) => keyPanel.InitPassword,
                _ => null,
            };
            if (handler is null)
            {
                rest.Add(element);
                continue;
            }

            var rect = SheetRect.From(element.Rect, $"{element.Role} element");
            var centre = rect.CentreOnPanel();
            var control = passwordPanel.Widget(element.Name ?? "Reset", centre.X, centre.Y, rect.W, rect.H);
            if (element.Art is null)
            {
                control.WithTapArea();
            }
            else
            {
                control.WithImage(element.Art);
            }

            control.WithButton(handler);
        }

        return rest;
    }

    private static void CheckButtons(KeyPanel keyPanel, LockRule rule, LockPasswordSheet sheet, List<string> problems)
    {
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
            if (keyPanel.passButton.Count < rule.Positions)
            {
                problems.Add($"the sheet has {keyPanel.passButton.Count} controls for {rule.Positions} code positions");
            }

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

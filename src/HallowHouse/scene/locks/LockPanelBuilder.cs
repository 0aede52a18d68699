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
        var problems = new List<string>();
        if (sheet.Password.Variant is { } written && !string.Equals(written, rule.Variant.ToString(), StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"the sheet draws a {written} lock, the rule asks for {rule.Variant}; built as {rule.Variant}");
        }

        var root = new SceneObject($"KeyPanel_{rule.Type}") { LocalPosition = new Vector3(position, 0) };
        root.AddComponent<UIRect>().Size = new Vector2(SheetRect.PanelSize);
        if (sheet.Background is { } background)
        {
            root.WithImage(background);
        }

        var locked = root.AddComponent<ObjWithPasswqrd>();
        locked.type = rule.Type;

        var passwordPanel = View(root, "PasswordPanel", sheet.Password.Art);
        var keyPanel = AddLock(passwordPanel, rule, sheet.Password, problems);
        keyPanel.objWithPassword = locked;
        keyPanel.password = rule.Password;
        keyPanel.checkHint = [.. rule.CheckHint];
        AddControls(passwordPanel, keyPanel, sheet.Password, problems);
        var passwordElements = AddLockElements(passwordPanel, keyPanel, sheet.Password.Elements);
        CheckButtons(keyPanel, rule, sheet.Password, problems);

        var clearPanel = View(root, "ClearPanel", sheet.Clear.Art);

        parent.AddChild(root);
        return new BuiltLockPanel(root, locked, keyPanel, passwordPanel, clearPanel, passwordElements, sheet.Clear.Elements, problems);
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

    /// <summary>Reset, and the up and down controls of a text lock; other elements are returned for the house builder.</summary>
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
                ("up", KeyPanelText text) when element.Index is { } i => () => text.OnClickUpButton(i),
                ("down", KeyPanelText text) when element.Index is { } i => () => text.OnClickDownButton(i),
                _ => null,
            };
            if (handler is null)
            {
                rest.Add(element);
                continue;
            }

            var rect = SheetRect.From(element.Rect, $"{element.Role} element");
            var centre = rect.CentreOnPanel();
            var name = element.Name ?? (element.Role == "reset" ? "Reset" : $"{Capitalised(element.Role)}{element.Index}");
            var control = passwordPanel.Widget(name, centre.X, centre.Y, rect.W, rect.H);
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

    private static string Capitalised(string role) => string.Concat(role[..1].ToUpperInvariant(), role[1..]);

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
            if (sheet.Controls.Count < rule.Positions)
            {
                problems.Add($"the sheet has {sheet.Controls.Count} controls for {rule.Positions} code positions");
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

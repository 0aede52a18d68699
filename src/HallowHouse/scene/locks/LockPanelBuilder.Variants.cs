/*
 * Holds the steps of the lock-panel builder that differ by kind of lock. AddLock runs first and
 * stores the variant's values on the new component; the later steps read them there: TapHandler
 * and AddDisplay while the controls are placed, CycleValues when the code is checked. Gaps in the
 * data are added to the caller's problems list and a fallback value lets the build go on, but a
 * picture without a rect throws.
 */
using System.Numerics;
using HallowHouse.Locks;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.Locks;

public static partial class LockPanelBuilder
{
    /// <summary>
    /// Also used after a colour from the sheet fails to parse, so it must itself be valid: a second
    /// FormatException inside that catch would end the build.
    /// </summary>
    private const string DefaultTextColor = "#efe3c4";

    /// <summary>The lock component of the rule's variant, with its variant's values: the meaning from the rule, the drawing from the sheet.</summary>
    private static KeyPanel AddLock(SceneObject passwordPanel, LockRule rule, LockPasswordSheet sheet, List<string> problems)
    {
        // The default arm takes Sequence and whatever variant has no case here, so a new variant
        // needs its own case or it is built as a sequence lock.
        switch (rule.Variant)
        {
            case LockVariant.Digit:
                return passwordPanel.AddComponent<KeyPanelDigit>();
            case LockVariant.Text:
                var text = passwordPanel.AddComponent<KeyPanelText>();
                text.textSet = rule.TextSet ?? "";
                return text;
            case LockVariant.Symbol:
                var symbol = passwordPanel.AddComponent<KeyPanelSymbol>();
                symbol.buttonImage = [.. Required(sheet.Symbols, "the sheet draws no symbols", problems).Select(art => new Sprite(art))];
                return symbol;
            case LockVariant.Dial:
                var dial = passwordPanel.AddComponent<KeyPanelDial>();
                dial.rotation = [.. Required(rule.Rotation, "the rule gives the dial no angles", problems)];
                // Without a start each dial begins at angle 0: a rule with two positions gets
                // "0,0". CheckButtons later splits this string and wants one entry per position.
                dial.initIndex = rule.InitIndex ?? string.Join(",", Enumerable.Repeat("0", rule.Positions));
                return dial;
            case LockVariant.Slider:
                var slider = passwordPanel.AddComponent<KeyPanelSlider>();
                slider.positionY = [.. Required(sheet.PositionY, "the sheet gives the slider no heights", problems)];
                return slider;
            case LockVariant.Graph:
                var graph = passwordPanel.AddComponent<KeyPanelGraph>();
                if (rule.MaxValue is null)
                {
                    problems.Add("the rule gives the graph no marks per column");
                }

                // The fallback of 1 leaves "0" as the only value of a column, so a code with other
                // pieces is reported too.
                graph.maxValue = rule.MaxValue ?? 1;
                return graph;
            case LockVariant.Angle:
                var angle = passwordPanel.AddComponent<KeyPanelAngle>();
                angle.rotation = [.. Required(rule.Rotation, "the rule gives the angle lock no leans", problems)];
                if (sheet.Picture is { } picture)
                {
                    var rect = RectOf(picture.Rect, "the angle picture");
                    angle.picture = Place(passwordPanel, "Picture", rect);
                    angle.picture.WithImage(picture.Art);
                }
                else
                {
                    problems.Add("the angle lock has no picture");
                }

                return angle;
            default:
                var sequence = passwordPanel.AddComponent<KeyPanelSequence>();
                passwordPanel.AddComponent<SequenceStepLights>();
                return sequence;
        }
    }

    /// <summary>
    /// Null and an empty list both count as missing. An empty list comes back, not null, so the
    /// callers can spread it and the build goes on to find further problems.
    /// </summary>
    private static IReadOnlyList<T> Required<T>(IReadOnlyList<T>? values, string missing, List<string> problems)
    {
        if (values is { Count: > 0 })
        {
            return values;
        }

        problems.Add(missing);
        return [];
    }

    /// <summary>The password pieces one position of a wheel or graph lock can be set to.</summary>
    private static IReadOnlyList<string> CycleValues(KeyPanel keyPanel)
    {
        if (keyPanel is KeyPanelText text)
        {
            return (text.textSet.Length == 0 ? KeyPanelText.DefaultTextSet : text.textSet).Split(',');
        }

        var length = keyPanel switch
        {
            KeyPanelDigit digit => digit.chars.Count,
            KeyPanelSymbol symbol => symbol.buttonImage.Count,
            KeyPanelDial dial => dial.rotation.Count,
            KeyPanelSlider slider => slider.positionY.Count,
            KeyPanelGraph graph => Math.Max(1, graph.maxValue),
            _ => 0,
        };
        // Values run from 0 to one below the length: a graph with maxValue 5 gives "0" to "4".
        // They are text because the code's pieces are compared as strings, so "03" would not match
        // "3".
        return [.. Enumerable.Range(0, length).Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture))];
    }

    /// <summary>
    /// The caller passes the control's index to the handler. A text lock comes here only when none
    /// of its controls has a direction; otherwise AddTextSteppers wires it.
    /// </summary>
    private static Action<int> TapHandler(KeyPanel keyPanel) => keyPanel switch
    {
        KeyPanelDigit digit => digit.OnClickButton,
        KeyPanelText text => text.OnClickButton,
        KeyPanelSymbol symbol => symbol.OnClickButton,
        KeyPanelDial dial => dial.OnClickButton,
        KeyPanelSlider slider => slider.OnClickButton,
        KeyPanelGraph graph => graph.OnClickButton,
        KeyPanelAngle angle => angle.OnClickButton,
        KeyPanelSequence sequence => sequence.OnClickButton,
        _ => throw new ArgumentException($"no tap handler for {keyPanel.GetType().Name}", nameof(keyPanel)),
    };

    /// <summary>The display child the variant reads: a "Text" label, an "Image" picture, or a column's first mark.</summary>
    private static void AddDisplay(
        SceneObject control, SheetRect controlRect, LockControlChildSheet? child, KeyPanel keyPanel, LockPasswordSheet sheet, List<string> problems, int index)
    {
        // For angle and sequence locks a display is optional: without a child none is made. The
        // other kinds get one regardless.
        var needsChild = keyPanel is not (KeyPanelAngle or KeyPanelSequence);
        if (child is null && needsChild)
        {
            problems.Add($"control {index} has no display child; it fills the control");
        }

        if (child is null && !needsChild)
        {
            return;
        }

        // The child's rect counts from the control's top-left, while a widget is placed by its
        // centre, so the rect is converted before use.
        var rect = (child?.Rect ?? new SheetRect(0, 0, controlRect.Width, controlRect.Height)).Within(controlRect);
        var offset = rect.LocalPositionIn(controlRect);
        var centre = new Vector2(offset.X, offset.Y);
        switch (keyPanel)
        {
            case KeyPanelDigit or KeyPanelText:
                var label = control.Widget("Text", centre.X, centre.Y, rect.Width, rect.Height)
                    .WithLabel("", child?.TextSize ?? rect.Height * 0.8f, TextColor(child?.TextColor, problems));
                if (child?.Art is { } face)
                {
                    // The face goes under the label, on a sibling drawn first.
                    var faceObject = new SceneObject("Face");
                    faceObject.AddComponent<UIRect>().Size = rect.Size;
                    faceObject.LocalPosition = label.SceneObject.LocalPosition;
                    faceObject.WithImage(face).RaycastTarget = false;
                    control.AddChild(faceObject);
                    // Widget already made the label a child, so it is added again after the face
                    // to become the last sibling.
                    control.AddChild(label.SceneObject);
                }

                break;
            case KeyPanelGraph graph:
                var mark = control.Widget("Mark", centre.X, centre.Y, rect.Width, rect.Height);
                mark.WithImage(child?.Art);
                graph.markImage.Add(mark);
                var layout = control.AddComponent<StackLayout>();
                layout.Origin = centre;
                // Without a step from the sheet the marks are one mark height apart: a mark 40
                // high gives (0, 40).
                layout.Step = new Vector2(0, sheet.MarkStep ?? rect.Height);
                break;
            default:
                // The child's own art wins; without it a symbol lock shows its first symbol, which
                // AddLock has already stored in buttonImage.
                var art = child?.Art ?? (keyPanel is KeyPanelSymbol symbol && symbol.buttonImage.Count > 0 ? symbol.buttonImage[0].ArtId : null);
                control.Widget("Image", centre.X, centre.Y, rect.Width, rect.Height).WithImage(art);
                break;
        }
    }

    private static Color TextColor(string? hex, List<string> problems)
    {
        // A missing colour takes the default without a report; only text that cannot be parsed is
        // a problem.
        try
        {
            return Color.FromHex(hex ?? DefaultTextColor);
        }
        catch (FormatException)
        {
            problems.Add($"text colour \"{hex}\" is not #rrggbb");
            return Color.FromHex(DefaultTextColor);
        }
    }
}

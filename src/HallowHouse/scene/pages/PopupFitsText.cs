using System.Numerics;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Pages;

/// <summary>
/// Keeps a pop-up as tall as its text needs, so no frame stands mostly empty: the label as tall as
/// its lines (wrapped as the host wraps them), the frame that plus its margin, the close button at
/// the frame's top corner. Refitted whenever the text changes, before the frame is drawn.
/// </summary>
public sealed class PopupFitsText : Layout
{
    /// <summary>The host breaks lines by its own measure; a hair narrower here never counts a line too few.</summary>
    private const float WidthSlack = 0.97f;

    private FontMeasure? measure;
    private string? fitted;

    public Label Text { get; set; } = null!;

    public SceneObject Close { get; set; } = null!;

    /// <summary>Frame height beyond the text's, above and below it together.</summary>
    public float Margin { get; set; } = 150;

    /// <summary>How far the close button's centre lies below the frame's top edge.</summary>
    public float CloseInset { get; set; } = 20;

    public override void Apply()
    {
        if (Text.Text == fitted)
        {
            return;
        }

        fitted = Text.Text;
        var textRect = Text.SceneObject.GetComponent<UIRect>()!;
        var frame = SceneObject.GetComponent<UIRect>()!;
        var height = Math.Max(1, LineCount(textRect.Width)) * Text.FontSize * Text.LineSpacing;
        textRect.Size = textRect.Size with { Y = height };
        frame.Size = frame.Size with { Y = height + Margin };
        var corner = Close.LocalPosition;
        Close.LocalPosition = new Vector3(corner.X, (frame.Height / 2) - CloseInset, corner.Z);
    }

    public override void OnDestroy() => measure?.Dispose();

    private int LineCount(float width)
    {
        if (!Text.Wrap)
        {
            return Text.Text.Split('\n').Length;
        }

        measure ??= new FontMeasure(FontMeasure.BundledFontFile);
        return TextWrapping.Lines(Text.Text, width * WidthSlack, s => measure.Width(s, Text.FontSize)).Count;
    }
}

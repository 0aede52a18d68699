using FontStashSharp;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Platform.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace HallowHouse.Desktop.Text;

/// <summary>
/// Draws labels with the bundled font, rendered at the device size so text is crisp at any window
/// size: lines split at "\n" (and where a wrapping label is too narrow), spaced by the label's line
/// spacing, the block centred vertically in the rectangle, each line aligned as the label asks.
/// </summary>
public sealed class TextRenderer(FontSystem fonts)
{
    private static readonly XnaVector2 FarAway = new(-100_000, -100_000);

    /// <param name="atlasSide">The side of each page of rasterised glyphs (see <see cref="AtlasSideFor"/>).</param>
    public static TextRenderer FromFile(string path, int atlasSide = 1024)
    {
        var fonts = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0, TextureWidth = atlasSide, TextureHeight = atlasSide });
        fonts.AddFont(File.ReadAllBytes(path));
        return new TextRenderer(fonts);
    }

    /// <summary>
    /// The glyph pages' side for a canvas this many pixels wide. Glyphs are rasterised at the
    /// canvas's size, so a small canvas's fill a quarter of the pages a large one's do; a page that
    /// fills up is joined by another, so the side only sets how much is taken at a time (4 MB a page
    /// of 1024, 1 MB of 512).
    /// </summary>
    public static int AtlasSideFor(int canvasWidth) => canvasWidth >= 810 ? 1024 : 512;

    /// <summary>
    /// Draws a text far outside the target, invisibly, so that its glyphs at this font size are
    /// rasterised into the font atlas now rather than on the frame it first shows.
    /// </summary>
    public void Warm(SpriteBatch batch, string text, float fontPixels)
    {
        var font = fonts.GetFont(fontPixels);
        foreach (var line in text.Split('\n'))
        {
            font.DrawText(batch, line.TrimEnd('\r'), FarAway, XnaColor.Transparent);
        }
    }

    public void Draw(SpriteBatch batch, Label label, DevicePlacement place, float pixelsPerUnit, XnaColor color)
    {
        if (string.IsNullOrEmpty(label.Text) || color.A == 0)
        {
            return;
        }

        var fontPixels = MathF.Round(label.FontSize * pixelsPerUnit);
        if (fontPixels < 2)
        {
            return;
        }

        var font = fonts.GetFont(fontPixels);
        var lines = label.Wrap
            ? TextWrapping.Lines(label.Text, place.Size.X, s => font.MeasureString(s).X)
            : label.Text.Split('\n');
        var lineHeight = label.FontSize * label.LineSpacing * pixelsPerUnit;
        var blockTop = -(lineHeight * lines.Count) / 2f;
        var (sin, cos) = MathF.SinCos(place.Rotation);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }

            var width = font.MeasureString(line).X;
            var x = label.Alignment switch
            {
                TextAlign.Left => -place.Size.X / 2f,
                TextAlign.Right => (place.Size.X / 2f) - width,
                _ => -width / 2f,
            };
            var y = blockTop + (i * lineHeight) + ((lineHeight - font.LineHeight) / 2f);

            // Offset from the rectangle's centre, turned with the label.
            var position = new XnaVector2(place.Centre.X + (x * cos) - (y * sin), place.Centre.Y + (x * sin) + (y * cos));
            if (place.IsUpright)
            {
                position = new XnaVector2(MathF.Round(position.X), MathF.Round(position.Y));
            }

            font.DrawText(batch, line, position, color, place.Rotation);
        }
    }
}

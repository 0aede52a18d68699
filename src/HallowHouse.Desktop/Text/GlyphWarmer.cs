using System.Diagnostics;
using HallowHouse.Platform.UI;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Text;

/// <summary>
/// Puts the glyphs of labels about to be shown into the font atlas ahead, a little each frame: a page
/// full of text otherwise has all its glyphs rasterised on the frame it first shows. A text is warmed
/// a few characters at a time: a long Japanese text at a large size in one go is a stalled frame.
/// </summary>
public sealed class GlyphWarmer(TextRenderer text)
{
    private const int MostRemembered = 1024;

    /// <summary>Characters warmed at a time, so the budget can stop between them.</summary>
    public const int PieceLength = 4;

    private readonly Queue<(string Piece, float FontPixels)> waiting = new();
    private readonly HashSet<(string Text, float FontPixels)> asked = [];

    public int Waiting => waiting.Count;

    /// <summary>Asks for a label's glyphs at the size it will be drawn at; a text already asked at that size is skipped.</summary>
    public void Ask(Label label, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(label.Text))
        {
            return;
        }

        if (asked.Count >= MostRemembered)
        {
            asked.Clear();
        }

        var fontPixels = MathF.Round(label.FontSize * pixelsPerUnit);
        if (fontPixels >= 2 && asked.Add((label.Text, fontPixels)))
        {
            var glyphs = label.Text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);
            for (var start = 0; start < glyphs.Length; start += PieceLength)
            {
                waiting.Enqueue((glyphs.Substring(start, Math.Min(PieceLength, glyphs.Length - start)), fontPixels));
            }
        }
    }

    /// <summary>Warms waiting pieces until the budget is spent (at least one when any waits).</summary>
    public void Run(SpriteBatch batch, TimeSpan budget)
    {
        if (waiting.Count == 0)
        {
            return;
        }

        var clock = Stopwatch.StartNew();
        batch.Begin();
        while (waiting.TryDequeue(out var next))
        {
            text.Warm(batch, next.Piece, next.FontPixels);
            if (clock.Elapsed >= budget)
            {
                break;
            }
        }

        batch.End();
    }
}

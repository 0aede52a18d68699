using System.Diagnostics;
using HallowHouse.Platform.UI;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Text;

/// <summary>
/// Puts the glyphs of labels about to be shown into the font atlas ahead, a little each frame: a page
/// full of text otherwise has all its glyphs rasterised on the frame it first shows.
/// </summary>
public sealed class GlyphWarmer(TextRenderer text)
{
    private const int MostRemembered = 1024;

    private readonly Queue<(Label Label, float PixelsPerUnit)> waiting = new();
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

        if (asked.Add((label.Text, MathF.Round(label.FontSize * pixelsPerUnit))))
        {
            waiting.Enqueue((label, pixelsPerUnit));
        }
    }

    /// <summary>Warms waiting labels until the budget is spent (at least one label when any waits).</summary>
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
            text.Warm(batch, next.Label, next.PixelsPerUnit);
            if (clock.Elapsed >= budget)
            {
                break;
            }
        }

        batch.End();
    }
}

namespace HallowHouse.Platform.UI;

/// <summary>
/// Breaks a text into the lines a label of a given width draws: at every "\n", and wherever a line
/// would be wider than the label, at its last space that fits (or, in a text without spaces such as
/// Japanese, between characters, never before a closing mark). The host draws and the tests measure
/// with the same breaks.
/// </summary>
public static class TextWrapping
{
    private const string NoLineStart = "。、・：？！」』）〉…ーぁぃぅぇぉっゃゅょァィゥェォッャュョ";

    public static IReadOnlyList<string> Lines(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            while (line.Length > 0 && measure(line) > maxWidth)
            {
                var cut = BreakAt(line, maxWidth, measure);
                lines.Add(line[..cut].TrimEnd(' '));
                line = line[cut..].TrimStart(' ');
            }

            lines.Add(line);
        }

        return lines;
    }

    /// <summary>Where to break a line too wide: after the longest head that fits, at a space when there is one.</summary>
    private static int BreakAt(string line, float maxWidth, Func<string, float> measure)
    {
        var fits = 1;
        while (fits < line.Length && measure(line[..(fits + 1)]) <= maxWidth)
        {
            fits++;
        }

        var space = line.LastIndexOf(' ', fits);
        if (space > 0)
        {
            return space + 1;
        }

        // Between characters: a closing mark stays with the character before it.
        while (fits > 1 && NoLineStart.Contains(line[fits]))
        {
            fits--;
        }

        return fits;
    }
}

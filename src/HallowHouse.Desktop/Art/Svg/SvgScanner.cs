using System.Globalization;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// Reads SVG's numbers, flags and command letters one after another from a text, skipping the
/// spaces and commas between them. A number that is not finite as a float is no number.
/// </summary>
internal ref struct SvgScanner(ReadOnlySpan<char> text)
{
    private readonly ReadOnlySpan<char> text = text;
    private int position;

    public bool AtEnd
    {
        get
        {
            SkipSeparators();
            return position >= text.Length;
        }
    }

    /// <summary>The next character after any separators, or '\0' at the end.</summary>
    public char Peek()
    {
        SkipSeparators();
        return position < text.Length ? text[position] : '\0';
    }

    public void Skip() => position++;

    public bool TryNumber(out float value)
    {
        SkipSeparators();
        value = 0;
        var start = position;
        var at = position;
        if (at < text.Length && text[at] is '+' or '-')
        {
            at++;
        }

        var digits = Digits(ref at);
        if (at < text.Length && text[at] == '.')
        {
            at++;
            digits += Digits(ref at);
        }

        if (digits == 0)
        {
            return false;
        }

        if (at < text.Length && text[at] is 'e' or 'E')
        {
            var exponent = at + 1;
            if (exponent < text.Length && text[exponent] is '+' or '-')
            {
                exponent++;
            }

            if (Digits(ref exponent) > 0)
            {
                at = exponent;
            }
        }

        if (!float.TryParse(text[start..at], NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !float.IsFinite(value))
        {
            return false;
        }

        position = at;
        return true;
    }

    /// <summary>An arc's flag: a single 0 or 1, which needs no separator after it.</summary>
    public bool TryFlag(out bool value)
    {
        SkipSeparators();
        value = position < text.Length && text[position] == '1';
        if (position < text.Length && text[position] is '0' or '1')
        {
            position++;
            return true;
        }

        return false;
    }

    /// <summary>A percentage sign right after the last number, taken if it is there.</summary>
    public bool TryPercent()
    {
        if (position < text.Length && text[position] == '%')
        {
            position++;
            return true;
        }

        return false;
    }

    private readonly int Digits(ref int at)
    {
        var start = at;
        while (at < text.Length && char.IsAsciiDigit(text[at]))
        {
            at++;
        }

        return at - start;
    }

    private void SkipSeparators()
    {
        while (position < text.Length && text[position] is ' ' or '\t' or '\n' or '\r' or ',')
        {
            position++;
        }
    }
}

using SkiaSharp;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// A fill or stroke: none, a colour (<c>#rgb</c>, <c>#rrggbb</c>) or a gradient by reference
/// (<c>url(#id)</c>, with the colour or none after it used when the reference leads nowhere).
/// </summary>
internal readonly record struct SvgPaint(SvgPaintKind Kind, SKColor Color = default, string? Reference = null, SvgPaintKind FallbackKind = SvgPaintKind.None)
{
    public static readonly SvgPaint None = new(SvgPaintKind.None);
    public static readonly SvgPaint Black = new(SvgPaintKind.Color, SKColors.Black);

    /// <summary>The paint the text says, or null when it says none that is known.</summary>
    public static SvgPaint? Parse(string? text)
    {
        var value = text.AsSpan().Trim(" \t\r\n");
        if (value.SequenceEqual("none"))
        {
            return None;
        }

        if (ParseColor(value) is { } color)
        {
            return new SvgPaint(SvgPaintKind.Color, color);
        }

        if (!value.StartsWith("url(") || value.IndexOf(')') is var close && close < 0)
        {
            return null;
        }

        var reference = value[4..close].Trim(" \t\r\n\"'").ToString();
        var fallback = value[(close + 1)..].Trim(" \t\r\n");
        return fallback.IsEmpty ? new SvgPaint(SvgPaintKind.Reference, default, reference)
            : fallback.SequenceEqual("none") ? new SvgPaint(SvgPaintKind.Reference, default, reference, SvgPaintKind.None)
            : ParseColor(fallback) is { } fallbackColor ? new SvgPaint(SvgPaintKind.Reference, fallbackColor, reference, SvgPaintKind.Color)
            : null;
    }

    /// <summary>A <c>#rgb</c> or <c>#rrggbb</c> colour, opaque, or null.</summary>
    public static SKColor? ParseColor(ReadOnlySpan<char> text)
    {
        if (text is not ['#', .. var hex] || hex.Length is not (3 or 6) || !IsHex(hex))
        {
            return null;
        }

        var value = Convert.ToInt32(hex.ToString(), 16);
        return hex.Length == 6
            ? new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new SKColor((byte)(((value >> 8) & 0xf) * 17), (byte)(((value >> 4) & 0xf) * 17), (byte)((value & 0xf) * 17));
    }

    private static bool IsHex(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }
}

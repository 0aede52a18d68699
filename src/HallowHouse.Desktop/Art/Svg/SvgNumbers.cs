namespace HallowHouse.Desktop.Art.Svg;

/// <summary>Attribute values that are a number, a number or percentage, or a list of numbers.</summary>
internal static class SvgNumbers
{
    /// <summary>The attribute's one number, or null when it is absent or anything else.</summary>
    public static float? Single(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var scanner = new SvgScanner(text);
        return scanner.TryNumber(out var value) && scanner.AtEnd ? value : null;
    }

    /// <summary>A number, or a percentage as a fraction (50% is 0.5), flagged as such.</summary>
    public static (float Value, bool Percent)? Fraction(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var scanner = new SvgScanner(text);
        if (!scanner.TryNumber(out var value))
        {
            return null;
        }

        var percent = scanner.TryPercent();
        return scanner.AtEnd ? (percent ? value / 100 : value, percent) : null;
    }

    /// <summary>The numbers of a list, up to the first thing that is not one.</summary>
    public static List<float> List(string text)
    {
        var numbers = new List<float>();
        var scanner = new SvgScanner(text);
        while (scanner.TryNumber(out var value))
        {
            numbers.Add(value);
        }

        return numbers;
    }
}

using SkiaSharp;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// The <c>transform</c> attribute: translate, rotate (about the origin or a centre) and scale,
/// several in a row, applied as SVG reads them (the first outermost). A list with anything else
/// in it, or with the wrong count of numbers, is no transform.
/// </summary>
internal static class SvgTransform
{
    public static SKMatrix Parse(string? text)
    {
        if (text is null)
        {
            return SKMatrix.Identity;
        }

        var matrix = SKMatrix.Identity;
        var rest = text.AsSpan();
        while (true)
        {
            rest = rest.TrimStart(" \t\r\n,");
            if (rest.IsEmpty)
            {
                return matrix;
            }

            var open = rest.IndexOf('(');
            var close = rest.IndexOf(')');
            if (open < 0 || close < open)
            {
                return SKMatrix.Identity;
            }

            var name = rest[..open].Trim(" \t\r\n");
            if (One(name, rest[(open + 1)..close]) is not { } step)
            {
                return SKMatrix.Identity;
            }

            matrix = matrix.PreConcat(step);
            rest = rest[(close + 1)..];
        }
    }

    private static SKMatrix? One(ReadOnlySpan<char> name, ReadOnlySpan<char> arguments)
    {
        Span<float> numbers = stackalloc float[4];
        var count = 0;
        var scanner = new SvgScanner(arguments);
        while (count < numbers.Length && scanner.TryNumber(out var value))
        {
            numbers[count++] = value;
        }

        if (!scanner.AtEnd)
        {
            return null;
        }

        return (name.ToString(), count) switch
        {
            ("translate", 1) => SKMatrix.CreateTranslation(numbers[0], 0),
            ("translate", 2) => SKMatrix.CreateTranslation(numbers[0], numbers[1]),
            ("scale", 1) => SKMatrix.CreateScale(numbers[0], numbers[0]),
            ("scale", 2) => SKMatrix.CreateScale(numbers[0], numbers[1]),
            ("rotate", 1) => SKMatrix.CreateRotationDegrees(numbers[0]),
            ("rotate", 3) => SKMatrix.CreateRotationDegrees(numbers[0], numbers[1], numbers[2]),
            _ => null,
        };
    }
}

using SkiaSharp;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// The inherited presentation properties in effect at an element. A value that cannot be read is
/// as if it were not there: the parent's value goes on.
/// </summary>
internal readonly record struct SvgStyle(
    SvgPaint Fill,
    float FillOpacity,
    SKPathFillType FillRule,
    SvgPaint Stroke,
    float StrokeOpacity,
    float StrokeWidth,
    SKStrokeCap LineCap,
    SKStrokeJoin LineJoin,
    float[]? Dashes)
{
    public static readonly SvgStyle Initial = new(SvgPaint.Black, 1, SKPathFillType.Winding, SvgPaint.None, 1, 1, SKStrokeCap.Butt, SKStrokeJoin.Miter, null);

    public SvgStyle Apply(SvgNode node) => this with
    {
        Fill = SvgPaint.Parse(node["fill"]) ?? Fill,
        FillOpacity = Opacity(node["fill-opacity"]) ?? FillOpacity,
        FillRule = node["fill-rule"] switch { "nonzero" => SKPathFillType.Winding, "evenodd" => SKPathFillType.EvenOdd, _ => FillRule },
        Stroke = SvgPaint.Parse(node["stroke"]) ?? Stroke,
        StrokeOpacity = Opacity(node["stroke-opacity"]) ?? StrokeOpacity,
        StrokeWidth = SvgNumbers.Single(node["stroke-width"]) is { } width && width >= 0 ? width : StrokeWidth,
        LineCap = node["stroke-linecap"] switch { "butt" => SKStrokeCap.Butt, "round" => SKStrokeCap.Round, "square" => SKStrokeCap.Square, _ => LineCap },
        LineJoin = node["stroke-linejoin"] switch { "miter" => SKStrokeJoin.Miter, "round" => SKStrokeJoin.Round, "bevel" => SKStrokeJoin.Bevel, _ => LineJoin },
        Dashes = node["stroke-dasharray"] is { } dashes ? DashArray(dashes, Dashes) : Dashes,
    };

    /// <summary>An opacity attribute, clamped to 0..1, or null when absent or not a number.</summary>
    public static float? Opacity(string? text) => SvgNumbers.Single(text) is { } value ? Math.Clamp(value, 0, 1) : null;

    // "none" or all zeros is a solid line, a negative length or rubbish keeps the parent's dashes,
    // and an odd list is repeated to make it even.
    private static float[]? DashArray(string text, float[]? inherited)
    {
        if (text.Trim() == "none")
        {
            return null;
        }

        var scanner = new SvgScanner(text);
        var lengths = new List<float>();
        while (scanner.TryNumber(out var length))
        {
            if (length < 0)
            {
                return inherited;
            }

            lengths.Add(length);
        }

        if (!scanner.AtEnd || lengths.Count == 0)
        {
            return inherited;
        }

        if (lengths.Sum() <= 0)
        {
            return null;
        }

        return lengths.Count % 2 == 0 ? [.. lengths] : [.. lengths, .. lengths];
    }
}

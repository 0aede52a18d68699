using SkiaSharp;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// Linear and radial gradients as Skia shaders: their stops, their units (the painted shape's
/// bounding box by default, or the user space) and SVG's rules for the degenerate ones: no stop
/// paints nothing, one stop or no length paints the last stop's colour.
/// </summary>
internal static class SvgGradient
{
    /// <summary>Sets the paint's colour or shader to the gradient; false when nothing is to be painted.</summary>
    public static bool Configure(SKPaint paint, SvgNode gradient, SKRect bounds, SKSize viewport, float opacity)
    {
        var (colors, offsets) = Stops(gradient, opacity);
        if (colors.Length == 0)
        {
            return false;
        }

        var boxed = gradient["gradientUnits"] != "userSpaceOnUse";
        if (boxed && (bounds.Width <= 0 || bounds.Height <= 0))
        {
            // A box with no area has no coordinates to put the gradient in.
            return false;
        }

        var units = boxed ? SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top) : SKMatrix.Identity;
        var across = boxed ? new SKSize(1, 1) : viewport;
        SKShader? shader;
        if (gradient.Name == "linearGradient")
        {
            var from = new SKPoint(Coordinate(gradient["x1"], 0, across.Width, boxed), Coordinate(gradient["y1"], 0, across.Height, boxed));
            var to = new SKPoint(Coordinate(gradient["x2"], 1, across.Width, boxed), Coordinate(gradient["y2"], 0, across.Height, boxed));
            shader = colors.Length == 1 || from == to ? null
                : SKShader.CreateLinearGradient(from, to, colors, offsets, SKShaderTileMode.Clamp, units);
        }
        else
        {
            var diagonal = MathF.Sqrt(((across.Width * across.Width) + (across.Height * across.Height)) / 2);
            var centre = new SKPoint(Coordinate(gradient["cx"], 0.5f, across.Width, boxed), Coordinate(gradient["cy"], 0.5f, across.Height, boxed));
            var radius = Coordinate(gradient["r"], 0.5f, diagonal, boxed);
            if (radius < 0)
            {
                return false;
            }

            shader = colors.Length == 1 || radius == 0 ? null
                : SKShader.CreateRadialGradient(centre, radius, colors, offsets, SKShaderTileMode.Clamp, units);
        }

        if (shader is null)
        {
            paint.Color = colors[^1];
            return true;
        }

        paint.Color = SKColors.Black;
        paint.Shader = shader;
        return true;
    }

    // Offsets are clamped to 0..1 and never go back; each stop's opacity is multiplied by the paint's.
    private static (SKColor[] Colors, float[] Offsets) Stops(SvgNode gradient, float opacity)
    {
        var colors = new List<SKColor>();
        var offsets = new List<float>();
        var previous = 0f;
        foreach (var stop in gradient.Children)
        {
            if (stop.Name != "stop")
            {
                continue;
            }

            var offset = Math.Max(previous, Math.Clamp(SvgNumbers.Fraction(stop["offset"])?.Value ?? 0, 0, 1));
            var color = SvgPaint.ParseColor(stop["stop-color"].AsSpan().Trim(" \t\r\n")) ?? SKColors.Black;
            var alpha = (SvgStyle.Opacity(stop["stop-opacity"]) ?? 1) * opacity;
            colors.Add(color.WithAlpha((byte)MathF.Round(alpha * 255)));
            offsets.Add(offset);
            previous = offset;
        }

        return ([.. colors], [.. offsets]);
    }

    // A coordinate in the gradient's units: in the box a fraction (a percentage read as one), in
    // user space a number or a percentage of the viewport.
    private static float Coordinate(string? text, float fallback, float across, bool boxed) =>
        SvgNumbers.Fraction(text) switch
        {
            { Percent: true } p => boxed ? p.Value : p.Value * across,
            { } n => n.Value,
            null => boxed ? fallback : fallback * across,
        };
}

using SkiaSharp;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// The outline of a basic shape or path, in its own user space, or null when SVG draws nothing
/// for it (no area where one is needed, a missing or bad attribute).
/// </summary>
internal static class SvgShapes
{
    public static bool IsShape(string name) => name is "path" or "rect" or "circle" or "ellipse" or "line" or "polygon";

    public static SKPath? Outline(SvgNode node) => node.Name switch
    {
        "path" => node["d"] is { } d ? SvgPathData.Parse(d) : null,
        "rect" => Rect(node),
        "circle" => Oval(Number(node, "cx"), Number(node, "cy"), Number(node, "r"), Number(node, "r")),
        "ellipse" => Oval(Number(node, "cx"), Number(node, "cy"), Number(node, "rx"), Number(node, "ry")),
        "line" => Line(node),
        "polygon" => Polygon(node),
        _ => null,
    };

    private static float Number(SvgNode node, string attribute) => SvgNumbers.Single(node[attribute]) ?? 0;

    private static SKPath? Rect(SvgNode node)
    {
        var (width, height) = (Number(node, "width"), Number(node, "height"));
        if (width <= 0 || height <= 0)
        {
            return null;
        }

        // A corner radius given alone serves both ways; each is at most half its side.
        var rx = Radius(node["rx"]);
        var ry = Radius(node["ry"]);
        var radiusX = Math.Min(rx ?? ry ?? 0, width / 2);
        var radiusY = Math.Min(ry ?? rx ?? 0, height / 2);
        var rect = SKRect.Create(Number(node, "x"), Number(node, "y"), width, height);
        using var path = new SKPathBuilder();
        if (radiusX > 0 && radiusY > 0)
        {
            path.AddRoundRect(rect, radiusX, radiusY, SKPathDirection.Clockwise);
        }
        else
        {
            path.AddRect(rect, SKPathDirection.Clockwise);
        }

        return path.Detach();
    }

    // A negative radius is as if it were not given.
    private static float? Radius(string? text) => SvgNumbers.Single(text) is { } radius && radius >= 0 ? radius : null;

    private static SKPath? Oval(float cx, float cy, float rx, float ry)
    {
        if (rx <= 0 || ry <= 0)
        {
            return null;
        }

        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return path.Detach();
    }

    private static SKPath Line(SvgNode node)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(Number(node, "x1"), Number(node, "y1"));
        path.LineTo(Number(node, "x2"), Number(node, "y2"));
        return path.Detach();
    }

    // Drawn up to the last whole point, as a closed outline.
    private static SKPath? Polygon(SvgNode node)
    {
        var numbers = SvgNumbers.List(node["points"] ?? "");
        if (numbers.Count < 2)
        {
            return null;
        }

        using var path = new SKPathBuilder();
        path.MoveTo(numbers[0], numbers[1]);
        for (var i = 2; i + 1 < numbers.Count; i += 2)
        {
            path.LineTo(numbers[i], numbers[i + 1]);
        }

        path.Close();
        return path.Detach();
    }
}

using SkiaSharp;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// The area a <c>clipPath</c> lets through: the union of its shapes' outlines, each under its own
/// transform and the clip's, in the user space of the element it clips. An empty clip lets
/// nothing through.
/// </summary>
internal static class SvgClip
{
    public static SKPath Area(SvgNode clip)
    {
        var rule = clip["clip-rule"] == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        var clipTransform = SvgTransform.Parse(clip["transform"]);
        var area = new SKPath();
        foreach (var child in clip.Children)
        {
            using var outline = SvgShapes.IsShape(child.Name) ? SvgShapes.Outline(child) : null;
            if (outline is null)
            {
                continue;
            }

            outline.FillType = child["clip-rule"] switch { "evenodd" => SKPathFillType.EvenOdd, "nonzero" => SKPathFillType.Winding, _ => rule };
            outline.Transform(clipTransform.PreConcat(SvgTransform.Parse(child["transform"])));

            // Overlapping outlines would cancel out where they wind opposite ways if simply added.
            if (area.Op(outline, SKPathOp.Union) is { } union)
            {
                area.Dispose();
                area = union;
            }
        }

        return area;
    }
}

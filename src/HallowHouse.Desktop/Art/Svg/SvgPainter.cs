using SkiaSharp;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// Draws a document onto a canvas, in its own units (0..width, 0..height). Groups and
/// <c>use</c> pass their properties down; <c>opacity</c> draws its element in a layer of its own;
/// <c>clip-path</c> clips the element in its own user space. A <c>use</c> that would draw one of
/// the elements it is drawn from draws nothing; a document that would draw more than
/// <see cref="MaxElements"/> elements (references fanning out) is not drawn.
/// </summary>
internal sealed class SvgPainter(SvgDocument document, SKCanvas canvas)
{
    public const int MaxElements = 200_000;

    // The elements being drawn, from the root down through every use.
    private readonly HashSet<SvgNode> drawing = [];
    private int drawn;

    /// <summary>Draws the whole document; false when it was too much to draw.</summary>
    public bool Draw()
    {
        canvas.Save();
        canvas.Concat(document.ViewBox);
        var whole = Element(document.Root, SvgStyle.Initial, SKMatrix.Identity, 0);
        canvas.Restore();
        return whole;
    }

    // False only when the element budget ran out.
    private bool Element(SvgNode node, SvgStyle inherited, SKMatrix extra, int depth)
    {
        var isShape = SvgShapes.IsShape(node.Name);
        if (!isShape && node.Name is not ("g" or "use") && node != document.Root)
        {
            return true;
        }

        if (++drawn > MaxElements)
        {
            return false;
        }

        var opacity = SvgStyle.Opacity(node["opacity"]) ?? 1;
        if (opacity <= 0 || depth > SvgDocumentReader.MaxDepth)
        {
            return true;
        }

        SvgNode? target = null;
        if (node.Name == "use")
        {
            target = document.Find(node["href"]);
            if (target is null || drawing.Contains(target) || !(SvgShapes.IsShape(target.Name) || target.Name == "g"))
            {
                return true;
            }
        }

        var style = inherited.Apply(node);
        var transform = extra.PreConcat(node == document.Root ? SKMatrix.Identity : SvgTransform.Parse(node["transform"]));
        if (node.Name == "use")
        {
            transform = transform.PreConcat(SKMatrix.CreateTranslation(SvgNumbers.Single(node["x"]) ?? 0, SvgNumbers.Single(node["y"]) ?? 0));
        }

        var clip = ClipArea(node);
        if (clip is { IsEmpty: true })
        {
            clip.Dispose();
            return true;
        }

        var saved = canvas.Save();
        try
        {
            canvas.Concat(transform);
            if (clip is not null)
            {
                canvas.ClipPath(clip, SKClipOperation.Intersect, antialias: true);
                clip.Dispose();
            }

            if (isShape)
            {
                Shape(node, style, opacity);
                return true;
            }

            if (opacity < 1)
            {
                using var layer = new SKPaint { Color = SKColors.Black.WithAlpha(Alpha(opacity)) };
                canvas.SaveLayer(layer);
            }

            drawing.Add(node);
            var whole = target is null ? Children(node, style, depth) : Element(target, style, SKMatrix.Identity, depth + 1);
            drawing.Remove(node);
            return whole;
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    private bool Children(SvgNode node, SvgStyle style, int depth)
    {
        foreach (var child in node.Children)
        {
            if (!Element(child, style, SKMatrix.Identity, depth + 1))
            {
                return false;
            }
        }

        return true;
    }

    // A clip-path that names no clipPath is as if it were not there.
    private SKPath? ClipArea(SvgNode node)
    {
        var reference = node["clip-path"]?.Trim();
        if (reference is null || !reference.StartsWith("url(", StringComparison.Ordinal) || !reference.EndsWith(')'))
        {
            return null;
        }

        var clip = document.Find(reference[4..^1].Trim(' ', '"', '\''));
        return clip is { Name: "clipPath" } ? SvgClip.Area(clip) : null;
    }

    private void Shape(SvgNode node, SvgStyle style, float opacity)
    {
        using var outline = SvgShapes.Outline(node);
        if (outline is null)
        {
            return;
        }

        outline.FillType = style.FillRule;
        var bounds = outline.TightBounds;
        using var fill = node.Name == "line" ? null : Paint(style.Fill, style.FillOpacity, bounds);
        using var stroke = style.StrokeWidth > 0 ? Paint(style.Stroke, style.StrokeOpacity, bounds) : null;
        if (fill is null && stroke is null)
        {
            return;
        }

        if (stroke is not null)
        {
            stroke.IsStroke = true;
            stroke.StrokeWidth = style.StrokeWidth;
            stroke.StrokeCap = style.LineCap;
            stroke.StrokeJoin = style.LineJoin;
            stroke.StrokeMiter = 4;
            if (style.Dashes is { } dashes)
            {
                stroke.PathEffect = SKPathEffect.CreateDash(dashes, 0);
            }
        }

        // One paint takes the opacity itself; fill and stroke together are faded as one in a layer.
        var layered = opacity < 1 && fill is not null && stroke is not null;
        if (layered)
        {
            using var layer = new SKPaint { Color = SKColors.Black.WithAlpha(Alpha(opacity)) };
            var reach = style.StrokeWidth * 2;
            canvas.SaveLayer(new SKRect(bounds.Left - reach, bounds.Top - reach, bounds.Right + reach, bounds.Bottom + reach), layer);
        }
        else if (opacity < 1)
        {
            var single = (fill ?? stroke)!;
            single.Color = single.Color.WithAlpha(Alpha(single.Color.Alpha / 255f * opacity));
        }

        if (fill is not null)
        {
            canvas.DrawPath(outline, fill);
        }

        if (stroke is not null)
        {
            canvas.DrawPath(outline, stroke);
        }

        if (layered)
        {
            canvas.Restore();
        }
    }

    // A paint for a fill or stroke, or null when it paints nothing.
    private SKPaint? Paint(SvgPaint paint, float opacity, SKRect bounds)
    {
        var kind = paint.Kind;
        SvgNode? server = null;
        if (kind == SvgPaintKind.Reference)
        {
            server = document.Find(paint.Reference);
            if (server is not { Name: "linearGradient" or "radialGradient" })
            {
                server = null;
                kind = paint.FallbackKind;
            }
        }

        if (kind == SvgPaintKind.None || opacity <= 0)
        {
            return null;
        }

        var skia = new SKPaint { IsAntialias = true };
        if (server is null)
        {
            skia.Color = paint.Color.WithAlpha(Alpha(opacity));
            return skia;
        }

        if (SvgGradient.Configure(skia, server, bounds, document.Viewport, opacity))
        {
            return skia;
        }

        skia.Dispose();
        return null;
    }

    private static byte Alpha(float opacity) => (byte)MathF.Round(Math.Clamp(opacity, 0, 1) * 255);
}

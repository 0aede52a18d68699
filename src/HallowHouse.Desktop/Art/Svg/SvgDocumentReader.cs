using System.Xml;
using SkiaSharp;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// Reads SVG bytes into a <see cref="SvgDocument"/>, or null when they are not an SVG document with
/// a size. Reads nothing but the bytes: no DTD, no external entity, no resolver. Elements nested
/// deeper than <see cref="MaxDepth"/> are left out, so drawing them cannot exhaust the stack.
/// </summary>
internal static class SvgDocumentReader
{
    public const string Namespace = "http://www.w3.org/2000/svg";
    public const int MaxDepth = 128;
    private const string XLinkNamespace = "http://www.w3.org/1999/xlink";

    public static SvgDocument? Read(byte[] svg)
    {
        try
        {
            var settings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Ignore,
                XmlResolver = null,
                IgnoreComments = true,
                IgnoreProcessingInstructions = true,
                IgnoreWhitespace = true,
            };
            using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg" || reader.NamespaceURI != Namespace)
            {
                return null;
            }

            var ids = new Dictionary<string, SvgNode>(StringComparer.Ordinal);
            var root = ReadTree(reader, ids);
            return Sized(root, ids);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private static SvgNode ReadTree(XmlReader reader, Dictionary<string, SvgNode> ids)
    {
        var root = ReadElement(reader, ids);
        if (reader.IsEmptyElement)
        {
            return root;
        }

        // Open elements by depth below the root; a null is an element too deep to keep.
        var open = new List<SvgNode?> { root };
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.EndElement)
            {
                open.RemoveAt(open.Count - 1);
                if (open.Count == 0)
                {
                    break;
                }
            }
            else if (reader.NodeType == XmlNodeType.Element)
            {
                var parent = open[^1];
                SvgNode? node = null;
                if (parent is not null && open.Count < MaxDepth)
                {
                    node = ReadElement(reader, ids);
                    parent.Children.Add(node);
                }

                if (!reader.IsEmptyElement)
                {
                    open.Add(node);
                }
            }
        }

        // Whatever follows the root is read too, so a document cut short or with trailing
        // rubbish is not a document.
        while (reader.Read())
        {
        }

        return root;
    }

    private static SvgNode ReadElement(XmlReader reader, Dictionary<string, SvgNode> ids)
    {
        var name = reader.NamespaceURI == Namespace ? reader.LocalName : "";
        var attributes = new Dictionary<string, string>(reader.AttributeCount, StringComparer.Ordinal);
        string? xlinkHref = null;
        for (var more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
        {
            if (reader.NamespaceURI.Length == 0)
            {
                attributes[reader.LocalName] = reader.Value;
            }
            else if (reader.NamespaceURI == XLinkNamespace && reader.LocalName == "href")
            {
                xlinkHref = reader.Value;
            }
        }

        reader.MoveToElement();
        if (xlinkHref is not null)
        {
            attributes.TryAdd("href", xlinkHref);
        }

        var node = new SvgNode(name, attributes);
        if (attributes.TryGetValue("id", out var id))
        {
            ids.TryAdd(id, node);
        }

        return node;
    }

    // The size is width and height, or the view box's when they are not given; the view box is
    // fitted into it centred and whole, as SVG's default preserveAspectRatio asks.
    private static SvgDocument? Sized(SvgNode root, Dictionary<string, SvgNode> ids)
    {
        SKRect? viewBox = null;
        if (root["viewBox"] is { } boxText)
        {
            var box = SvgNumbers.List(boxText);
            if (box is [var x, var y, var w, var h])
            {
                if (w <= 0 || h <= 0)
                {
                    return null;
                }

                viewBox = SKRect.Create(x, y, w, h);
            }
        }

        var width = SvgNumbers.Single(root["width"]) ?? viewBox?.Width;
        var height = SvgNumbers.Single(root["height"]) ?? viewBox?.Height;
        if (width is not > 0 || height is not > 0)
        {
            return null;
        }

        var size = new SKSize(width.Value, height.Value);
        if (viewBox is not { } vb)
        {
            return new SvgDocument(root, ids, size, size, SKMatrix.Identity);
        }

        var scale = Math.Min(size.Width / vb.Width, size.Height / vb.Height);
        var fit = SKMatrix.CreateScaleTranslation(
            scale,
            scale,
            ((size.Width - (vb.Width * scale)) / 2) - (vb.Left * scale),
            ((size.Height - (vb.Height * scale)) / 2) - (vb.Top * scale));
        return fit.IsInvertible && float.IsFinite(scale) ? new SvgDocument(root, ids, size, vb.Size, fit) : null;
    }
}

using SkiaSharp;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// A parsed SVG file: its element tree, the elements by id, its size in its own units and the
/// view box's mapping into that size.
/// </summary>
internal sealed record SvgDocument(SvgNode Root, IReadOnlyDictionary<string, SvgNode> Ids, SKSize Size, SKSize Viewport, SKMatrix ViewBox)
{
    /// <summary>The element a reference such as <c>#id</c> or <c>url(#id)</c>'s inside names, or null.</summary>
    public SvgNode? Find(string? reference) =>
        reference is ['#', .. var id] && Ids.TryGetValue(id, out var node) ? node : null;
}

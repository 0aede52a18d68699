namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// One element of an SVG document: its local name (empty for an element outside the SVG
/// namespace, which is never drawn), its plain attributes and its child elements.
/// </summary>
internal sealed class SvgNode(string name, Dictionary<string, string> attributes)
{
    public string Name { get; } = name;

    public List<SvgNode> Children { get; } = [];

    public string? this[string attribute] => attributes.GetValueOrDefault(attribute);
}

using System.Globalization;
using System.Xml;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Reads the slicing a frame's SVG declares on its root element: <c>width</c>, <c>height</c> and
/// <c>data-slice</c> (the border), plain numbers in the SVG's units. Anything else, or a border
/// that leaves no middle, is no slicing: the art is then drawn stretched.
/// </summary>
public static class SvgSliceReader
{
    public static NineSlice? Read(byte[] svg)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg), settings);
            if (reader.MoveToContent() != XmlNodeType.Element)
            {
                return null;
            }

            return Number(reader.GetAttribute("data-slice")) is { } border
                && Number(reader.GetAttribute("width")) is { } width
                && Number(reader.GetAttribute("height")) is { } height
                && border > 0 && border * 2 < Math.Min(width, height)
                ? new NineSlice(width, height, border)
                : null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private static float? Number(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;
}

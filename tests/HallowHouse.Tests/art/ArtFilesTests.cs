/*
 * Looks for text elements and font references in SVG documents by walking their XML. The theory
 * feeds small inline documents to FontFaults, which tests the detector itself, and the fact then
 * runs the same detector over the svg files under the output folder's assets/art. FontFaults
 * yields one description per finding and leaves the reading of CSS to NamesFont.
 */
using System.Xml.Linq;

namespace HallowHouse.Tests.Art;

/// <summary>The art as shipped: no picture may depend on a font installed on the player's machine.</summary>
public sealed class ArtFilesTests
{
    private static readonly string ArtFolder = Path.Combine(AppContext.BaseDirectory, "assets", "art");

    public static TheoryData<string, string?> Samples => new()
    {
        // svg, the fault found (null: none)
        { """<svg xmlns="http://www.w3.org/2000/svg"><path d="M0 0h4" fill="#140f1f"/></svg>""", null },
        { """<svg xmlns="http://www.w3.org/2000/svg"><text x="1" y="2">Leo</text></svg>""", "<text>" },
        { """<svg xmlns="http://www.w3.org/2000/svg"><g><textPath>Leo</textPath></g></svg>""", "<textPath>" },
        { """<svg xmlns="http://www.w3.org/2000/svg"><g font-family="serif"><path d="M0 0"/></g></svg>""", "font-family" },
        { """<svg xmlns="http://www.w3.org/2000/svg"><path style="fill:#fff;font-family:Arial" d="M0 0"/></svg>""", "font-family" },
        { """<svg xmlns="http://www.w3.org/2000/svg"><style>.a { font: 12px serif }</style></svg>""", "font" },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void TextAndFontFamiliesAreFoundWhereverAnSvgNamesThem(string svg, string? fault)
    {
        // ToList runs the lazy iterator once, so the assertions below look at a finished list.
        var found = FontFaults(XDocument.Parse(svg)).ToList();

        if (fault is null)
        {
            Assert.Empty(found);
        }
        else
        {
            Assert.Contains(found, f => f.Contains(fault, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void NoSvgOfTheArtHoldsTextOrNamesAFontLettersAndDigitsArePaths()
    {
        var files = Directory.EnumerateFiles(ArtFolder, "*.svg", SearchOption.AllDirectories).ToList();
        // With no files there would be no faults either, and the test would pass without having
        // checked a picture.
        Assert.NotEmpty(files);

        var faults = files
            .SelectMany(f => FontFaults(XDocument.Load(f)).Select(fault => $"{Path.GetRelativePath(ArtFolder, f)}: {fault}"))
            .ToList();

        Assert.True(faults.Count == 0, "turn the text into outlines (tools/outline_text.py):\n" + string.Join("\n", faults));
    }

    private static IEnumerable<string> FontFaults(XDocument svg)
    {
        foreach (var element in svg.Descendants())
        {
            // The local name leaves the namespace out, so a prefixed element such as svg:text is
            // matched like a plain one.
            var name = element.Name.LocalName;
            if (name is "text" or "tspan" or "textPath" or "font" or "font-face")
            {
                yield return $"<{name}>";
            }

            if (name == "style" && NamesFont(element.Value))
            {
                yield return "a style naming a font";
            }

            // This follows the element checks instead of replacing them, so one element can yield
            // several faults: a text element with a font-family attribute gives both "<text>" and
            // "font-family on <text>".
            foreach (var attribute in element.Attributes())
            {
                if (attribute.Name.LocalName is "font-family" or "font")
                {
                    yield return $"{attribute.Name.LocalName} on <{name}>";
                }
                else if (attribute.Name.LocalName == "style" && NamesFont(attribute.Value))
                {
                    yield return $"a style naming a font (font-family) on <{name}>";
                }
            }
        }
    }

    /// <summary>
    /// The colon in "font:" keeps properties such as font-size from matching, while ".a { font:
    /// 12px serif }" does match.
    /// </summary>
    private static bool NamesFont(string css) =>
        css.Contains("font-family", StringComparison.OrdinalIgnoreCase) || css.Contains("font:", StringComparison.OrdinalIgnoreCase);
}

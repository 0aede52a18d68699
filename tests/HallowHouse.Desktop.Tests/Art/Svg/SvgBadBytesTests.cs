/*
 * Feeds malformed, hostile and randomly damaged SVG to the rasterizer and checks only the outcome:
 * null, a picture, or at least no exception. Two tables split the cases by what is expected, null
 * for the whole document or a picture in which the sound part still shows. The tests share one
 * helper that draws at 10 x 10 pixels, so in a document 10 units wide one unit is one pixel.
 */
using System.Text;
using HallowHouse.Desktop.Art;

namespace HallowHouse.Desktop.Tests.Art.Svg;

/// <summary>Whatever bytes stand in an SVG file, drawing it gives a picture or nothing, soon.</summary>
public sealed class SvgBadBytesTests
{
    /// <summary>
    /// Left unclosed, so that a case can add its own content and decide whether the root is ever
    /// closed.
    /// </summary>
    private const string Open = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'>";

    /// <summary>
    /// Name and document. The cases are refused as a whole: the XML is not well formed or declares
    /// entities, the root is not an svg element in the SVG namespace, or there is no finite size
    /// above zero.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "nothing", "" },
        { "not XML", "GIF89a\0\0" },
        { "cut short", Open + "<rect width='4' height='4'" },
        { "no SVG namespace", "<svg width='10' height='10'><rect width='4' height='4'/></svg>" },
        { "another root", "<html xmlns='http://www.w3.org/2000/svg' width='10' height='10'/>" },
        { "rubbish after the root", Open + "</svg><svg/>" },
        { "no size", "<svg xmlns='http://www.w3.org/2000/svg'><rect width='4' height='4'/></svg>" },
        { "a view box of zero", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 0 10'/>" },
        { "a width of zero", "<svg xmlns='http://www.w3.org/2000/svg' width='0' height='10'/>" },
        { "a size beyond a float", "<svg xmlns='http://www.w3.org/2000/svg' width='1e300' height='10'/>" },
        { "a size that is no number", "<svg xmlns='http://www.w3.org/2000/svg' width='NaN' height='Infinity'/>" },
        { "an encoding it is not in", "<?xml version='1.0' encoding='utf-16'?>" + Open + "</svg>" },
        { "an encoding there is none of", "<?xml version='1.0' encoding='klingon'?>" + Open + "</svg>" },
        { "a file's contents by entity", "<!DOCTYPE svg [<!ENTITY e SYSTEM 'file:///etc/hostname'>]>" + Open + "<path d='&e;'/></svg>" },
        { "entities that multiply", "<!DOCTYPE svg [<!ENTITY a 'aaaaaaaaaa'><!ENTITY b '&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;'><!ENTITY c '&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;'>]>" + Open + "<path d='&c;'/></svg>" },
    };

    /// <summary>
    /// Each document holds a black 4 x 4 square at the origin beside its fault. In the nesting case
    /// 100,000 groups follow the square; code that recursed once per level could overflow the
    /// stack, which .NET cannot catch and which would end the whole test run. In the clip case the
    /// square itself is clipped, so it shows only if the clip's reference to itself is passed over
    /// and its rectangle still counts.
    /// </summary>
    public static TheoryData<string, string> Drawable => new()
    {
        { "a use of itself", Open + "<g id='g'><rect width='4' height='4'/><use href='#g'/></g></svg>" },
        { "uses round in a cycle", Open + "<g id='a'><use href='#b'/></g><g id='b'><rect width='4' height='4'/><use href='#a'/></g></svg>" },
        { "a use of the root", "<svg xmlns='http://www.w3.org/2000/svg' id='r' width='10' height='10'><rect width='4' height='4'/><use href='#r'/></svg>" },
        { "a use of nothing", Open + "<rect width='4' height='4'/><use href='#none'/><use/></svg>" },
        { "absurd numbers", Open + "<rect width='4' height='4'/><circle r='1e38' stroke='#fff' stroke-width='1e38'/><path d='M1e38 0 L-1e38 1e38 A1e38 1 1e38 1 1 3 3' stroke='#fff' stroke-dasharray='1e-30 1e-30'/><rect width='1e300' height='NaN' transform='scale(1e38) rotate(NaN)'/></svg>" },
        { "nesting beyond any art", Open + "<rect width='4' height='4'/>" + string.Concat(Enumerable.Repeat("<g>", 100_000)) + string.Concat(Enumerable.Repeat("</g>", 100_000)) + "</svg>" },
        { "a clip of itself", Open + "<clipPath id='c' clip-path='url(#c)'><rect width='4' height='4' clip-path='url(#c)'/></clipPath><rect width='4' height='4' clip-path='url(#c)'/></svg>" },
        { "a gradient with no stops and one beyond", Open + "<linearGradient id='l'/><radialGradient id='r' r='-1'><stop offset='9'/></radialGradient><rect width='4' height='4' fill='url(#l)' stroke='url(#r)'/><rect width='4' height='4'/></svg>" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void BytesThatAreNoSvgOfASizeDrawNothing(string what, string svg)
    {
        Assert.True(Draw(Encoding.UTF8.GetBytes(svg)) is null, what);
    }

    [Theory]
    [MemberData(nameof(Drawable))]
    public void ADocumentWithFaultsDrawsWhatIsSound(string what, string svg)
    {
        var pixels = Draw(Encoding.UTF8.GetBytes(svg));

        // The black square in the top-left corner of each is drawn whatever else happens.
        Assert.True(pixels is not null, what);
        // Alpha of column 2, row 2, at byte 22 * 4 + 3 = 91: well inside the square, away from its
        // edges.
        Assert.Equal(255, pixels![(((2 * 10) + 2) * 4) + 3]);
    }

    [Fact]
    public void UsesThatFanOutBeyondAnyArtDrawNothingAndSoon()
    {
        // Ten uses of ten uses of ... ten squares: ten billion squares if drawn.
        var svg = new StringBuilder(Open + "<defs><g id='l0'><rect width='1' height='1'/></g>");
        // Each level holds ten uses of the one below, so about a hundred elements stand for all
        // those squares.
        for (var level = 1; level <= 10; level++)
        {
            svg.Append($"<g id='l{level}'>").Append(string.Concat(Enumerable.Repeat($"<use href='#l{level - 1}'/>", 10))).Append("</g>");
        }

        svg.Append("</defs><use href='#l10'/></svg>");

        // No clock is read: a rasterizer that followed each use would keep this test from
        // finishing.
        Assert.Null(Draw(Encoding.UTF8.GetBytes(svg.ToString())));
    }

    [Fact]
    public void DamagedArtOfTheHouseNeverThrows()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "art");
        // The fixed seed gives the same run of random numbers each time, so a failure can be
        // repeated while the files and their order stay the same.
        var random = new Random(20261031);
        foreach (var file in Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Where((_, i) => i % 8 == 0))
        {
            var bytes = File.ReadAllBytes(file);
            for (var damage = 0; damage < 20; damage++)
            {
                // A fresh copy each round, so damage does not add up from one round to the next.
                var broken = bytes.ToArray();
                for (var i = 0; i < 1 + (damage % 4); i++)
                {
                    broken[random.Next(broken.Length)] = (byte)random.Next(256);
                }

                // Rounds 0, 5, 10 and 15 also cut the file short, perhaps to nothing. The result
                // is ignored, since either a picture or null will do.
                Draw(damage % 5 == 0 ? broken[..random.Next(broken.Length)] : broken);
            }
        }
    }

    private static byte[]? Draw(byte[] svg)
    {
        using var pixels = new SvgRasterizer().Rasterize(new ArtSource("art", svg, "hash"), new ArtKey("art", 10, 10));
        // Copied out because the pixels are disposed when the method returns.
        return pixels?.Span.ToArray();
    }
}

/*
 * Draws pairs of SVG fragments with the game's rasterizer and compares the pixels byte by byte.
 * Both sides go through the same helper, which wraps a fragment in a document and draws it at 64 x
 * 64, so a pass shows that the two agree; that is why the second fragment is kept to plain shapes
 * and attributes. No reference images or files are needed, and a new rule is one more row in the
 * table.
 */
using System.Text;
using HallowHouse.Desktop.Art;

namespace HallowHouse.Desktop.Tests.Art.Svg;

/// <summary>
/// SVG's rules where the house's art does not show them, each as two fragments SVG draws alike
/// (the second the plain way), or as a fragment that draws nothing.
/// </summary>
public sealed class SvgDrawingRulesTests
{
    /// <summary>
    /// Rule, fragment, plain form; an empty plain form means nothing may show. Some rows rest on
    /// arithmetic. In the arc, "0110" is flag 0, flag 1 and the number 10. A radius of 9 on a side
    /// of 12 is cut to 6. In the transform list the last entry acts first: the corner 4,0 is scaled
    /// to 8,0, turned to 0,8 and moved to 8,10. The 8 x 16 view box fits a 16 x 16 document at
    /// scale 1, leaving 8 units, 4 on each side, hence x='4'.
    /// </summary>
    public static TheoryData<string, string, string> Alike => new()
    {
        { "relative commands", "<path d='m2 2 l8 0 h4 v6 c0 4 -4 6 -6 6 s-6 -2 -6 -4 q0 -4 2 -5 t2 -1 a3 3 0 0 1 2 -2 z' fill='#c33' stroke='#fff'/>",
            "<path d='M2 2 L10 2 H14 V8 C14 12 10 14 8 14 S2 12 2 10 Q2 6 4 5 T6 4 A3 3 0 0 1 8 2 Z' fill='#c33' stroke='#fff'/>" },
        { "numbers run together and arc flags unspaced", "<path d='M2-1.5.5 3L4.5.5a2 2 0 0110 10z' fill='#3c3'/>", "<path d='M2 -1.5 0.5 3 L4.5 0.5 a2 2 0 0 1 10 10 z' fill='#3c3'/>" },
        { "a path drawn up to its fault", "<path d='M2 2 H12 V12 Z M4 4 L x 9 9' fill='#33c'/>", "<path d='M2 2 H12 V12 Z' fill='#33c'/>" },
        { "a corner radius given once", "<rect x='2' y='2' width='12' height='8' rx='3' fill='#ccc'/>", "<rect x='2' y='2' width='12' height='8' rx='3' ry='3' fill='#ccc'/>" },
        { "a corner radius beyond half the side", "<rect x='2' y='2' width='12' height='8' rx='9' ry='2' fill='#ccc'/>", "<rect x='2' y='2' width='12' height='8' rx='6' ry='2' fill='#ccc'/>" },
        { "a transform list read in order", "<rect width='4' height='4' transform='translate(8 2) rotate(90) scale(2 1)'/>", "<g transform='translate(8 2)'><g transform='rotate(90)'><rect width='4' height='4' transform='scale(2,1)'/></g></g>" },
        { "a rotation about a centre", "<rect x='4' y='4' width='8' height='2' transform='rotate(45 8 5)'/>", "<rect x='4' y='4' width='8' height='2' transform='translate(8 5) rotate(45) translate(-8 -5)'/>" },
        { "a transform that cannot be read", "<rect width='4' height='4' transform='translate(3 3) skewY(9)'/>", "<rect width='4' height='4'/>" },
        { "a use offset by x and y", "<defs><g id='s'><circle cx='2' cy='2' r='2' fill='#fc0'/></g></defs><use href='#s' x='6' y='3'/>", "<circle cx='8' cy='5' r='2' fill='#fc0'/>" },
        { "properties passed down through use", "<defs><g id='s'><rect width='6' height='6'/></g></defs><use href='#s' fill='#0c9'/>", "<rect width='6' height='6' fill='#0c9'/>" },
        { "a fill that cannot be read", "<g fill='#c0c'><rect width='6' height='6' fill='purple-ish'/></g>", "<rect width='6' height='6' fill='#c0c'/>" },
        { "a gradient that is not there", "<rect width='6' height='6' fill='url(#none)'/><rect y='8' width='6' height='6' fill='url(#none) #f80'/>", "<rect y='8' width='6' height='6' fill='#f80'/>" },
        { "a gradient of one stop", "<linearGradient id='g'><stop offset='0.3' stop-color='#08f' stop-opacity='0.5'/></linearGradient><rect width='6' height='6' fill='url(#g)'/>", "<rect width='6' height='6' fill='#08f' fill-opacity='0.5'/>" },
        { "a gradient with no length", "<linearGradient id='g' x2='0'><stop stop-color='#fff'/><stop offset='1' stop-color='#08f'/></linearGradient><rect width='6' height='6' fill='url(#g)'/>", "<rect width='6' height='6' fill='#08f'/>" },
        { "a gradient across a box with no height", "<linearGradient id='g'><stop stop-color='#fff'/><stop offset='1' stop-color='#08f'/></linearGradient><line x1='1' y1='4' x2='14' y2='4' stroke='url(#g)' stroke-width='3'/>", "" },
        { "a clip that is not there", "<rect width='6' height='6' clip-path='url(#none)'/>", "<rect width='6' height='6'/>" },
        { "a clip of several shapes", "<clipPath id='c'><rect width='8' height='8'/><rect x='4' y='4' width='8' height='8' transform='rotate(0)'/></clipPath><rect width='16' height='16' fill='#9c3' clip-path='url(#c)'/>",
            "<path d='M0 0 H8 V4 H12 V12 H4 V8 H0 Z' fill='#9c3'/>" },
        { "an empty clip", "<clipPath id='c'/><rect width='16' height='16' clip-path='url(#c)'/>", "" },
        { "no stroke of width zero", "<rect width='6' height='6' fill='#48c' stroke='#fff' stroke-width='0'/>", "<rect width='6' height='6' fill='#48c'/>" },
        { "an odd dash list repeated", "<line x1='0' y1='8' x2='16' y2='8' stroke='#fff' stroke-width='2' stroke-dasharray='3 1 2'/>", "<line x1='0' y1='8' x2='16' y2='8' stroke='#fff' stroke-width='2' stroke-dasharray='3 1 2 3 1 2'/>" },
        { "dashes of a negative length", "<line x1='0' y1='8' x2='16' y2='8' stroke='#fff' stroke-width='2' stroke-dasharray='3 -1'/>", "<line x1='0' y1='8' x2='16' y2='8' stroke='#fff' stroke-width='2'/>" },
        { "opacity fading a group as one", "<g opacity='0.5'><rect width='8' height='8' fill='#e33'/><rect x='4' width='8' height='8' fill='#e33'/></g>", "<rect width='12' height='8' fill='#e33' opacity='0.5'/>" },
        { "opacity fading fill and stroke as one", "<rect x='3' y='3' width='8' height='8' fill='#e33' stroke='#33e' stroke-width='4' opacity='0.5'/>",
            "<g opacity='0.5'><rect x='3' y='3' width='8' height='8' fill='#e33'/><rect x='3' y='3' width='8' height='8' fill='none' stroke='#33e' stroke-width='4'/></g>" },
        { "opacity not passed down", "<g opacity='0.5'><rect width='8' height='8' opacity='1'/></g>", "<rect width='8' height='8' opacity='0.5'/>" },
        { "an unknown element and what is inside it", "<title><rect width='8' height='8'/></title><frame><rect width='8' height='8'/></frame>", "" },
        { "a second element of the same id", "<defs><g id='s'><rect width='4' height='4'/></g><g id='s'><rect width='9' height='9'/></g></defs><use href='#s'/>", "<rect width='4' height='4'/>" },
        { "the view box fitted whole and centred", "<svg viewBox='0 0 8 16' width='16' height='16'><rect width='8' height='16'/></svg>", "<rect x='4' width='8' height='16'/>" },
    };

    /// <summary>
    /// Several rows pin down how far a fault reaches. An unreadable transform drops the whole list,
    /// even the translate before it, while a path keeps what came before its fault. A missing clip
    /// is ignored, but an empty one hides everything. An unreadable fill falls back to the
    /// parent's, while a missing gradient paints nothing unless a colour follows it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Alike))]
    public void WhatSvgDrawsAlikeIsDrawnAlike(string rule, string fragment, string plain)
    {
        var drawn = Draw(fragment);
        // An empty plain form is still a document with a size, so it gives transparent pixels to
        // compare with and not null.
        var expected = Draw(plain);

        // The largest difference in any one channel, not an average, so that a single wrong pixel
        // fails the rule. Bytes are subtracted as int, so the result cannot wrap round.
        var worst = drawn.Zip(expected, (a, b) => Math.Abs(a - b)).Max();
        // 3 levels of 255 leave room for rounding where the two sides reach the same shape by
        // different steps.
        Assert.True(worst <= 3, $"{rule}: pixels differ by up to {worst}");
    }

    // A fragment inside a 16x16 document, or a whole nested document in its place, drawn at 4x.
    private static byte[] Draw(string fragment)
    {
        // A fragment that starts with its own svg element keeps its size and view box and only
        // gains the namespace, without which it would not count as SVG. It should be 16 units wide
        // and high like the wrapper, or the scale is no longer 4.
        var svg = fragment.StartsWith("<svg", StringComparison.Ordinal)
            ? fragment.Replace("<svg", "<svg xmlns='http://www.w3.org/2000/svg'", StringComparison.Ordinal)
            : $"<svg xmlns='http://www.w3.org/2000/svg' width='16' height='16'>{fragment}</svg>";
        // Null here means the row itself is no readable SVG, so it throws with the text instead of
        // passing for an empty picture.
        using var pixels = new SvgRasterizer().Rasterize(new ArtSource("art", Encoding.UTF8.GetBytes(svg), "hash"), new ArtKey("art", 64, 64))
            ?? throw new InvalidDataException(svg);
        return pixels.Span.ToArray();
    }
}

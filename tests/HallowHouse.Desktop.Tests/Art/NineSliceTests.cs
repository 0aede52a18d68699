/*
 * Checks how a stretchable frame is read from its SVG and cut into pieces. SvgSliceReader takes
 * the size and border from the root element, or gives null when they are unusable; Pieces pairs
 * source and destination rectangles, and KeyFor names the one picture made for a given scale.
 */
using System.Text;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Layout;

namespace HallowHouse.Desktop.Tests.Art;

public sealed class NineSliceTests
{
    /// <summary>
    /// A border of 100 fails because two of them use up the whole height of 200. The cut-off case
    /// has all its attributes but never closes its tag.
    /// </summary>
    [Theory]
    [InlineData("<svg width=\"240\" height=\"200\" data-slice=\"64\"><rect/></svg>", true)]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE svg><svg width=\"240\" height=\"200\" data-slice=\"64.5\"/>", true)]
    [InlineData("<svg width=\"240\" height=\"200\"/>", false)]                      // no border declared
    [InlineData("<svg width=\"240px\" height=\"200\" data-slice=\"64\"/>", false)]  // not a plain number
    [InlineData("<svg width=\"240\" height=\"200\" data-slice=\"100\"/>", false)]   // no middle left
    [InlineData("<svg width=\"240\" height=\"200\" data-slice=\"NaN\"/>", false)]
    [InlineData("<svg width=\"240\" height=\"200\" data-slice=\"64\"", false)]      // cut off
    [InlineData("not xml at all", false)]
    public void AFrameDeclaresItsBorderOnItsRoot(string svg, bool sliced)
    {
        var slice = SvgSliceReader.Read(Encoding.UTF8.GetBytes(svg));
        Assert.Equal(sliced, slice is not null);
        if (slice is not null)
        {
            Assert.Equal((240f, 200f), (slice.Width, slice.Height));
        }
    }

    // A 240 x 240 frame with a border of 64, made at half size (120 x 120 texels, border 32).
    private static readonly NineSlice Frame = new(240, 240, 64);

    [Fact]
    public void CornersKeepTheirSizeAndTheEdgesAndMiddleStretchBetweenThem()
    {
        // The border takes 32 from each end: columns of 32, 456 and 32, rows of 32, 46 and 32.
        // Pieces come row by row, so index 4 is the middle and 8 the bottom right corner, at x =
        // 10 + 520 - 32 = 498.
        var pieces = Frame.Pieces(120, 120, new PixelRect(10, 20, 520, 110), 32).ToList();

        Assert.Equal(9, pieces.Count);
        Assert.Equal((new PixelRect(0, 0, 32, 32), new PixelRect(10, 20, 32, 32)), pieces[0]);
        Assert.Equal((new PixelRect(32, 0, 56, 32), new PixelRect(42, 20, 456, 32)), pieces[1]);
        Assert.Equal((new PixelRect(88, 88, 32, 32), new PixelRect(498, 98, 32, 32)), pieces[8]);
        Assert.Equal((new PixelRect(32, 32, 56, 56), new PixelRect(42, 52, 456, 46)), pieces[4]);

        // Together the pieces cover the destination exactly once.
        Assert.Equal(520 * 110, pieces.Sum(p => p.Destination.Width * p.Destination.Height));
    }

    [Fact]
    public void ADestinationSmallerThanTwoBordersSharesItBetweenThem()
    {
        // Two borders of 32 need 64 pixels but the width is 40, so each gets 20. The height of 200
        // still leaves a middle row of 136, making two columns by three rows.
        var pieces = Frame.Pieces(120, 120, new PixelRect(0, 0, 40, 200), 32).ToList();

        // Two columns of 20 pixels, no middle column; the rows keep their borders.
        Assert.Equal(6, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(20, p.Destination.Width));
        Assert.Equal(40 * 200, pieces.Sum(p => p.Destination.Width * p.Destination.Height));
    }

    /// <summary>
    /// The key depends on the frame's own size and the scale, not on a destination, so popups of
    /// different sizes can share one picture.
    /// </summary>
    [Fact]
    public void TheOnePictureIsTheFrameAtTheScreensScale()
    {
        Assert.Equal(new ArtKey("ui/PopupFrame", 120, 120), Frame.KeyFor("ui/PopupFrame", 0.5f));
        Assert.Equal(new ArtKey("ui/PopupFrame", 240, 240), Frame.KeyFor("ui/PopupFrame", 1f));
    }
}

/*
 * Checks the geometry that fits a 1080x1920 canvas into a window of another size, and the size a
 * new window gets on a given screen. Apart from that default size, the tests build a box with
 * Letterbox.Fit and query its viewport, its bars or its conversions. Canvas units start at the top
 * left with y down; the world has y up and its origin at canvas (540, 860), so world x is canvas x
 * - 540 and world y is 860 - canvas y.
 */
using System.Numerics;
using HallowHouse.Desktop.Layout;

namespace HallowHouse.Desktop.Tests.Layout;

public sealed class LetterboxTests
{
    /// <summary>
    /// The tighter side sets one scale for both: 1200x900 gives 900 / 1920 = 0.46875, so the canvas
    /// is 506.25 wide, kept as 506, and (1200 - 506) / 2 = 347 remains at its left.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1200, 900, 347, 0, 506, 900)] // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)] // tall: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void FitsTheCanvasUniformlyAndCentred(int windowW, int windowH, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(windowW, windowH);

        Assert.Equal(new PixelRect(x, y, w, h), box.Viewport);
    }

    [Theory]
    [InlineData(540, 960, 270, 430, 0, 0)] // the room view's centre is the world origin
    [InlineData(540, 960, 0, 0, -540, 860)] // canvas top-left
    [InlineData(1200, 900, 600, 450, 0, -100)] // window centre is the canvas centre
    [InlineData(540, 1200, 270, 120, 0, 860)] // top edge of the canvas under a bar
    public void MapsWindowPixelsToWorld(int windowW, int windowH, float px, float py, float worldX, float worldY)
    {
        var world = Letterbox.Fit(windowW, windowH).WindowToWorld(px, py);

        Assert.NotNull(world);
        Assert.Equal(worldX, world.Value.X, 0.5f);
        Assert.Equal(worldY, world.Value.Y, 0.5f);
    }

    [Theory]
    [InlineData(1200, 900, 100, 450)]
    [InlineData(1200, 900, 1150, 10)]
    [InlineData(540, 1200, 270, 50)]
    [InlineData(540, 1200, 270, 1150)]
    public void PointsInTheBarsAreNotOnTheCanvas(int windowW, int windowH, float px, float py)
    {
        Assert.Null(Letterbox.Fit(windowW, windowH).WindowToWorld(px, py));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 900)]
    [InlineData(777, 1333)]
    public void WorldToWindowIsTheInverse(int windowW, int windowH)
    {
        var box = Letterbox.Fit(windowW, windowH);
        // (539, 859) is canvas (1079, 1), just inside the corner, so the way back must still find
        // it on the canvas.
        foreach (var world in new[] { new Vector2(0, 0), new Vector2(-400, 620), new Vector2(300, -800), new Vector2(539, 859) })
        {
            var window = box.WorldToWindow(world);
            var back = box.WindowToWorld(window.X, window.Y);

            Assert.NotNull(back);
            // This tolerance needs window positions that are not rounded to pixels: at 1200x900
            // one pixel is over two world units.
            Assert.Equal(world.X, back.Value.X, 0.01f);
            Assert.Equal(world.Y, back.Value.Y, 0.01f);
        }
    }

    [Fact]
    public void DragsOutsideTheCanvasArePulledOntoItsEdge()
    {
        var box = Letterbox.Fit(1200, 900);

        var canvas = box.WindowToCanvasClamped(5, 2000);

        // x = 5 is left of the canvas and becomes 0; y = 2000 is below the window and becomes the
        // canvas height.
        Assert.Equal(new Vector2(0, 1920), canvas);
    }

    [Theory]
    [InlineData(1280, 2000, 1080, 1920)]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(2560, 1600, 810, 1440)]
    [InlineData(800, 600, 292, 520)]
    public void DefaultWindowFitsTheScreen(int screenW, int screenH, int w, int h)
    {
        Assert.Equal((w, h), DefaultWindowSize.For(screenW, screenH));
    }

    // The sky is drawn only on the bars: together with the canvas they cover the window once.
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(1200, 900, 2)]
    [InlineData(540, 1200, 2)]
    [InlineData(541, 960, 1)] // an odd pixel: one bar only
    public void BarsAndCanvasTileTheWindow(int windowW, int windowH, int barCount)
    {
        var box = Letterbox.Fit(windowW, windowH);
        var bars = box.Bars().ToList();

        Assert.Equal(barCount, bars.Count);
        Assert.Equal(windowW * windowH, bars.Sum(b => b.Width * b.Height) + (box.Viewport.Width * box.Viewport.Height));
        // Equal areas alone would let an overlap make up for a gap, so the bars are checked
        // against the canvas too.
        Assert.All(bars, bar => Assert.True(bar.Intersect(box.Viewport).IsEmpty));
    }
}

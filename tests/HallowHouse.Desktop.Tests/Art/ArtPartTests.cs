using System.Numerics;
using System.Text;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Rendering;

namespace HallowHouse.Desktop.Tests.Art;

public sealed class ArtPartTests
{
    private static readonly PixelRect Screen = new(0, 0, 1080, 1920);
    private static readonly PixelRect Room = new(0, 140, 1080, 1080);

    public static TheoryData<string, float, float, float, float, float, PixelRect?> Placements => new()
    {
        // A room's picture on screen, whole: no part.
        { "room", 540, 680, 1080, 1080, 0, null },
        // Zoomed twice into its top-left quarter: only the room's square of it is made.
        { "zoomed", 1080, 1220, 2160, 2160, 0, new PixelRect(0, 0, 1080, 1080) },
        // Zoomed into its centre: the middle of the picture.
        { "zoomed centre", 540, 680, 2160, 2160, 0, new PixelRect(540, 540, 1080, 1080) },
        // Larger than the screen but turned: drawn whole, scaled.
        { "turned", 540, 680, 2160, 2160, 0.5f, null },
        // A small prop zoomed stays whole even where the room's edge cuts it.
        { "prop at the edge", 1000, 680, 400, 400, 0, null },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void OnlyAPictureDrawnLargerThanTheScreenIsMadeForItsPartOnScreen(string what, float x, float y, float width, float height, float rotation, PixelRect? part)
    {
        var place = new DevicePlacement(new Vector2(x, y), new Vector2(width, height), rotation, false);

        var key = ArtStore.KeyFor("panels/P", place, Screen, Room);

        Assert.True(part == key.Part, what);
        Assert.Equal(((int)width, (int)height), (key.Width, key.Height));
        Assert.Equal((part?.Width ?? (int)width) * (long)(part?.Height ?? (int)height) * 4, key.Bytes);
    }

    [Fact]
    public void APartIsTheSamePixelsAsThatRectangleOfTheWholePicture()
    {
        var svg = "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'>"
            + "<rect width='20' height='20' fill='#f00'/><rect x='20' width='20' height='20' fill='#0f0'/>"
            + "<rect y='20' width='20' height='20' fill='#00f'/><circle cx='20' cy='20' r='9' fill='#fff'/></svg>";
        var source = new ArtSource("test/Quarters", Encoding.UTF8.GetBytes(svg), "q");
        var rasterizer = new SvgRasterizer();
        using var wholeBuffer = rasterizer.Rasterize(source, new ArtKey(source.ArtId, 80, 80))!;
        using var partBuffer = rasterizer.Rasterize(source, new ArtKey(source.ArtId, 80, 80, new PixelRect(30, 20, 40, 50)))!;
        var (whole, part) = (wholeBuffer.Span.ToArray(), partBuffer.Span.ToArray());

        // Skia's antialiasing of an edge may differ by a few levels where the drawing starts
        // elsewhere; the pixels themselves must be the same.
        Assert.Equal(40 * 50 * 4, part.Length);
        var (same, worst) = (0, 0);
        for (var row = 0; row < 50; row++)
        {
            for (var i = 0; i < 40 * 4; i++)
            {
                var difference = Math.Abs(whole[((((row + 20) * 80) + 30) * 4) + i] - part[(row * 40 * 4) + i]);
                same += difference == 0 ? 1 : 0;
                worst = Math.Max(worst, difference);
            }
        }

        Assert.InRange(worst, 0, 32);
        Assert.True(same >= part.Length * 0.97, $"only {same} of {part.Length} bytes alike");
    }
}

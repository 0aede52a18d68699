using HallowHouse.Desktop.Art;

namespace HallowHouse.Desktop.Tests.Art;

public sealed class PixelOpacityTests
{
    // A picture of 37 pixels (more than one vector's worth, and a remainder) with one pixel changed.
    [Theory]
    [InlineData(-1, 255, true)]
    [InlineData(0, 254, false)]
    [InlineData(17, 0, false)]
    [InlineData(36, 128, false)] // in the part after the last whole vector
    public void OnlyFullAlphaEverywhereIsOpaque(int pixel, byte alpha, bool opaque)
    {
        var pixels = new byte[37 * 4];
        for (var i = 0; i < 37; i++)
        {
            pixels[(i * 4) + 3] = 255;
        }

        if (pixel >= 0)
        {
            pixels[(pixel * 4) + 3] = alpha;
        }

        Assert.Equal(opaque, PixelOpacity.IsOpaque(pixels));
    }
}

using HallowHouse.Desktop.Art;

namespace HallowHouse.Desktop.Tests.Art;

public class ArtBudgetTests
{
    private const long Megabyte = 1024 * 1024;

    [Theory]
    [InlineData(1080, 1920, 56)]
    [InlineData(1440, 2560, 56)]
    [InlineData(810, 1440, 31.5)]
    [InlineData(540, 960, 16)]
    [InlineData(0, 0, 16)]
    [InlineData(-5, 100, 16)]
    public void TheBudgetFollowsTheCanvasAreaBetweenItsFloorAndCeiling(int width, int height, double megabytes) =>
        Assert.Equal((long)(megabytes * Megabyte), ArtBudget.ForCanvas(width, height));
}

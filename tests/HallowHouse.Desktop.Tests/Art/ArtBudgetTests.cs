/*
 * Checks that the art budget scales with canvas area: 810 x 1440 is 0.5625 of 1080 x 1920, so 56
 * MB becomes 31.5, or 16 becomes 9 with blocks. Small, empty and negative canvases get the floor.
 */
using HallowHouse.Desktop.Art;

namespace HallowHouse.Desktop.Tests.Art;

public class ArtBudgetTests
{
    private const long Megabyte = 1024 * 1024;

    [Theory]
    [InlineData(1080, 1920, false, 56)]
    [InlineData(1440, 2560, false, 56)]
    [InlineData(810, 1440, false, 31.5)]
    [InlineData(540, 960, false, 16)]
    [InlineData(0, 0, false, 16)]
    [InlineData(-5, 100, false, 16)]
    [InlineData(1080, 1920, true, 16)]
    [InlineData(810, 1440, true, 9)]
    [InlineData(540, 960, true, 6)]
    public void TheBudgetFollowsTheCanvasAreaBetweenItsFloorAndCeiling(int width, int height, bool blocks, double megabytes) =>
        Assert.Equal((long)(megabytes * Megabyte), ArtBudget.ForCanvas(width, height, blocks));
}

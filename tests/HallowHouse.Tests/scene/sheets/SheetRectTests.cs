/*
 * Checks the step from sheet pixels, counted from the top left with y down, to local positions,
 * counted from the parent's centre with y up. LocalPositionIn does that conversion for two rects
 * in the same pixel space, and Within first moves a rect given relative to its parent into that
 * space.
 */
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Tests.Scene.Sheets;

public sealed class SheetRectTests
{
    /// <summary>
    /// Fourth row: the rect's centre is (140 + 160, 110 + 180) = (300, 290) and the parent's is
    /// (540, 540), so x is 300 - 540 = -240 and y, flipped, is 540 - 290 = 250.
    /// </summary>
    public static TheoryData<float[], float[], float, float> Placements => new()
    {
        // rect, parent rect, local x, local y
        { [0, 0, 1080, 1080], [0, 0, 1080, 1080], 0, 0 },
        { [0, 0, 100, 100], [0, 0, 1080, 1080], -490, 490 },
        { [980, 980, 100, 100], [0, 0, 1080, 1080], 490, -490 },
        { [140, 110, 320, 360], [0, 0, 1080, 1080], -240, 250 },
        { [150, 150, 100, 100], [100, 100, 200, 200], 0, 0 },
        { [100, 100, 50, 50], [100, 100, 200, 200], -75, 75 },
        { [615, 180, 170, 185], [630, 190, 140, 175], 0, 5 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ARectIsPlacedFromItsParentsCentreWithYUp(float[] rect, float[] parent, float x, float y)
    {
        var local = Rect(rect).LocalPositionIn(Rect(parent));

        Assert.Equal(x, local.X, 3);
        Assert.Equal(y, local.Y, 3);
    }

    /// <summary>
    /// Second case: the display's centre lies at (20, 25) inside a 140 by 200 control whose centre
    /// is (70, 100), which gives (-50, 75).
    /// </summary>
    [Theory]
    [InlineData(20, 40, 100, 120, 0, 0)]
    [InlineData(0, 0, 40, 50, -50, 75)]
    [InlineData(100, 180, 40, 20, 50, -90)]
    public void ARectGivenFromItsParentsTopLeftIsPlacedLikeOneInPanelPixels(float x, float y, float w, float h, float localX, float localY)
    {
        var control = new SheetRect(300, 500, 140, 200);
        var display = new SheetRect(x, y, w, h).Within(control);

        Assert.Equal(new SheetRect(300 + x, 500 + y, w, h), display);
        Assert.Equal(localX, display.LocalPositionIn(control).X, 3);
        Assert.Equal(localY, display.LocalPositionIn(control).Y, 3);
    }

    private static SheetRect Rect(float[] r) => new(r[0], r[1], r[2], r[3]);
}

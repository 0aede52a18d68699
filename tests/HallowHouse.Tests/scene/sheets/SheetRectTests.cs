using HallowHouse.Scene.Sheets;

namespace HallowHouse.Tests.Scene.Sheets;

public sealed class SheetRectTests
{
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
    public void A_rect_is_placed_from_its_parents_centre_with_y_up(float[] rect, float[] parent, float x, float y)
    {
        var local = Rect(rect).LocalPositionIn(Rect(parent));

        Assert.Equal(x, local.X, 3);
        Assert.Equal(y, local.Y, 3);
    }

    private static SheetRect Rect(float[] r) => new(r[0], r[1], r[2], r[3]);
}

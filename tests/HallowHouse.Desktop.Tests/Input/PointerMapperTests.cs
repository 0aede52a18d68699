/*
 * Checks how raw window positions become world positions through the letterbox. The mapper
 * remembers whether a press began on the canvas, so each test makes its own and sends events in
 * order.
 */
using HallowHouse.Desktop.Input;
using HallowHouse.Desktop.Layout;
using HallowHouse.Platform.Input;

namespace HallowHouse.Desktop.Tests.Input;

public sealed class PointerMapperTests
{
    // Canvas 506 x 900 between bars 347 pixels wide.
    private readonly Letterbox layout = Letterbox.Fit(1200, 900);

    [Fact]
    public void APressInTheBarsIsIgnoredWithItsDragAndRelease()
    {
        var mapper = new PointerMapper();

        var events = new[]
        {
            mapper.Map(new RawPointer(PointerKind.Down, 100, 450), layout),
            mapper.Map(new RawPointer(PointerKind.Move, 600, 450), layout),
            mapper.Map(new RawPointer(PointerKind.Up, 600, 450), layout),
        };

        // The move and release lie on the canvas, yet the press at x = 100 decides for them all.
        Assert.All(events, Assert.Null);
    }

    [Fact]
    public void ADragFromTheCanvasFollowsAlongItsEdge()
    {
        var mapper = new PointerMapper();

        var down = mapper.Map(new RawPointer(PointerKind.Down, 600, 450), layout);
        var move = mapper.Map(new RawPointer(PointerKind.Move, 1100, 450), layout);
        var up = mapper.Map(new RawPointer(PointerKind.Up, 1100, 450), layout);

        Assert.Equal(PointerKind.Down, down?.Kind);
        Assert.Equal(0, down!.Value.World.X, 0.5f);
        // The canvas ends at 347 + 506 = 853, so x = 1100 is held at the right edge, 540 units
        // from the centre.
        Assert.Equal(540, move!.Value.World.X, 0.01f);
        Assert.Equal(PointerKind.Up, up?.Kind);
        // The release ended the drag, so a further move gives nothing.
        Assert.Null(mapper.Map(new RawPointer(PointerKind.Move, 600, 450), layout));
    }
}

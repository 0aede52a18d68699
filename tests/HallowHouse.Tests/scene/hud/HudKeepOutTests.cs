using System.Numerics;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.Locks;
using HallowHouse.Scene.Sheets;
using HallowHouse.Tests.Scene.House;

namespace HallowHouse.Tests.Scene.Hud;

/// <summary>
/// The arrows lie over every panel's edges: nothing a player must tap may lie under one. The zones
/// are the arrows with a 20 px margin, in panel pixels (origin top-left, y down).
/// </summary>
public sealed class HudKeepOutTests
{
    private static readonly (string Arrow, SheetRect Zone)[] Zones =
    [
        ("left arrow", new(0, 420, 140, 240)),
        ("right arrow", new(940, 420, 140, 240)),
        ("back arrow", new(420, 940, 240, 140)),
    ];

    [Fact]
    public void NoTapAreaOfAnyPanelOrLockLiesUnderAnArrow()
    {
        var house = HouseWorld.Real(new CatalogueLockPanelFactory());

        var faults = (
            from button in house.All<Button>()
            let obj = button.SceneObject
            let rect = PanelRectOf(obj.WorldPosition - HouseWorld.PanelOf(obj).WorldPosition, obj.GetComponent<UIRect>()!.Size)
            from zone in Zones
            where Overlap(rect, zone.Zone)
            select $"{HouseWorld.PanelOf(obj).Name}: {obj.Name} {rect} under the {zone.Arrow}").ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} tap areas under the arrows:\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData(130, 500, 100, 100, true)]
    [InlineData(140, 500, 100, 100, false)]
    [InlineData(500, 930, 100, 10, false)]
    [InlineData(500, 930, 100, 11, true)]
    [InlineData(960, 300, 100, 121, true)]
    public void ARectTouchingAZonesEdgeIsClearOfItOneReachingInIsNot(float x, float y, float w, float h, bool under)
    {
        Assert.Equal(under, Zones.Any(z => Overlap(new(x, y, w, h), z.Zone)));
    }

    /// <summary>A rectangle of the given size centred at an offset from the panel's centre (y up), in panel pixels.</summary>
    private static SheetRect PanelRectOf(Vector2 fromCentre, Vector2 size) =>
        new(
            MathF.Round((SheetRect.PanelSize / 2) + fromCentre.X - (size.X / 2), 1),
            MathF.Round((SheetRect.PanelSize / 2) - fromCentre.Y - (size.Y / 2), 1),
            size.X,
            size.Y);

    private static bool Overlap(SheetRect a, SheetRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

/*
 * Checks lock panels built in two ways. The theory builds the shipped house with its default locks
 * and compares each KeyPanel_ panel with its own sheet, while the spider test plugs in
 * ControlsLockPanelFactory, whose plain buttons give the input system something to hit. That
 * factory must return both views, the opened one hidden, because HouseBuilder places the rest of
 * the panel around them.
 */
using System.Text.Json;
using HallowHouse.Items;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.House;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Tests.Scene.House;

public sealed class LockPanelTests
{
    public static TheoryData<PanelManager.Panel> LockPanels =>
        [.. Enum.GetValues<PanelManager.Panel>().Where(p => p.ToString().StartsWith("KeyPanel_", StringComparison.Ordinal))];

    [Theory]
    [MemberData(nameof(LockPanels))]
    public void ALockPanelHoldsTheLockViewThenTheOpenedViewWithTheClearGroupsElements(PanelManager.Panel panel)
    {
        var house = HouseWorld.Real();
        var obj = house.Panel(panel);
        var sheet = new SheetLoader().LoadFile(Path.Combine(SheetLoader.DefaultFolder, panel + ".json"));

        // The order counts here, since only the first two children are compared; whatever else the
        // house puts on the panel must come after them.
        Assert.Equal(["PasswordPanel", "ClearPanel"], obj.Children.Take(2).Select(c => c.Name));
        Assert.Equal(sheet.Clear!.Elements.Count, obj.Find("ClearPanel")!.ChildCount);
    }

    [Fact]
    public void TheSpiderSocketTakesTapsForTheSpotWhileCoveredAndForTheLocksButtonOnceTheCoverIsGone()
    {
        var house = HouseWorld.Real(new ControlsLockPanelFactory());
        var lockPanel = house.Panel(PanelManager.Panel.KeyPanel_Cupboard2);
        var spiderButton = lockPanel.Find("PasswordPanel/Control3")!;
        house.World.Start();

        // Both lookups use the same point, so only the cover's state can change the answer: the
        // PutSpider spot while it is active, the lock's own button once it is not.
        var covered = house.World.Scene.Input.ControlAt(spiderButton.WorldPosition);
        lockPanel.Find("Panel")!.SetActive(false);
        var uncovered = house.World.Scene.Input.ControlAt(spiderButton.WorldPosition);

        Assert.Equal(KeyItem.Type.PutSpider, covered?.SceneObject.GetComponent<KeyItem>()?.type);
        Assert.Same(spiderButton, uncovered?.SceneObject);
    }

    /// <summary>A lock with a plain button per control of its sheet, as a real lock puts them.</summary>
    private sealed class ControlsLockPanelFactory : ILockPanelFactory
    {
        public LockPanelViews Build(SceneObject panel, PanelSheet sheet)
        {
            var password = panel.Widget("PasswordPanel", 0, 0, 1080, 1080);
            var controls = sheet.Password!.Controls;
            for (var i = 0; i < controls.Count; i++)
            {
                var r = controls[i].Rect!.Value;
                // Turns the sheet's rectangle into the local position that Widget takes, measured
                // within the full panel.
                var at = r.LocalPositionIn(SheetRect.FullPanel);
                var control = password.Widget($"Control{i}", at.X, at.Y, r.Width, r.Height);
                control.WithImage("controls/Button");
                control.WithButton(() => { });
            }

            var clear = panel.Widget("ClearPanel", 0, 0, 1080, 1080);
            clear.SetActive(false);
            return new LockPanelViews(password, clear);
        }
    }
}

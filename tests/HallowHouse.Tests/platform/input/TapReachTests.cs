/*
 * Compares two independent answers to whether a button can be tapped: the flag TapReach works out
 * from the list of visuals, and the control the input finds at the same point. The first test
 * walks the panels of the house, the second looks closely at the clock lock. Each shows a panel
 * and runs a frame before collecting visuals, so that the list describes that panel.
 */
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;
using HallowHouse.Tests.Scene;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Platform.Input;

/// <summary>A button's tappable flag means exactly that a tap at the centre of its rectangle reaches it.</summary>
public class TapReachTests
{
    [Fact]
    public void OverEveryPanelOfTheHouseTheFlagOfEachButtonIsWhatATapAtItsCentreReaches()
    {
        var player = new HousePlayer(new MemoryPreferences());
        player.NewGame();
        var checkedButtons = 0;
        for (var panel = Panel.Room1; panel < Panel.MAX; panel++)
        {
            // Not each panel value needs an object in the house; those without one have nothing to
            // show.
            if (HousePlayer.Panels.GetPanelObj(panel) is null)
            {
                continue;
            }

            HousePlayer.Panels.ShowPanel(panel);
            player.Frame();
            player.Scene.ApplyLayouts();
            var visuals = player.Scene.CollectVisuals();
            foreach (var button in player.Scene.ActiveComponents().OfType<Button>())
            {
                var reach = TapReach.Of(button, visuals);
                var reached = ReferenceEquals(player.Scene.Input.ControlAt(reach.Centre), button);
                // The equality works both ways: a flag set on a covered button fails, and so does
                // a flag missing from a visible button that the tap reaches. A button reached but
                // not visible must have its flag off.
                Assert.True(reach.Tappable == (reached && reach.Visible), $"{button.SceneObject.Path} on {panel}: flag {reach.Tappable}, a tap at its centre reaches it: {reached}");
                checkedButtons += reach.Tappable ? 1 : 0;
            }
        }

        // Two false answers also agree, so this count makes sure that many buttons were really
        // tappable.
        Assert.True(checkedButtons > 100);
    }

    [Fact]
    public void TheClockLocksDigitButtonsAreTappableAtTheirCentres()
    {
        var player = new HousePlayer(new MemoryPreferences());
        player.NewGame();
        HousePlayer.Panels.ShowPanel(Panel.KeyPanel_Clock);
        player.Frame();
        var visuals = player.Scene.CollectVisuals();
        var digits = player.Scene.ActiveComponents().OfType<Button>()
            .Where(b => b.SceneObject.Path.Contains("KeyPanel_Clock/PasswordPanel/Button", StringComparison.Ordinal))
            .ToList();

        // Assert.All passes on an empty list, so a changed path would otherwise go unnoticed.
        Assert.NotEmpty(digits);
        Assert.All(digits, b => Assert.True(TapReach.Of(b, visuals).Tappable, b.SceneObject.Path));
    }
}

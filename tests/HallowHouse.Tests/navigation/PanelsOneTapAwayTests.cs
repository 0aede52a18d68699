/*
 * Checks the list PanelsOneTapAway builds for the current panel. Order counts in the comparison:
 * targets of movers come first, then the left and right neighbours, then the panel behind the back
 * arrow. For Room5 both side arrows give Room6, which is listed once, followed by Room2.
 */
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Navigation;

public class PanelsOneTapAwayTests
{
    // A hidden mover (one a solved lock shows later) counts: its panel is worth preparing too.
    [Theory]
    [InlineData(Panel.Room1, new[] { Panel.Room1_Shelf, Panel.Room1_Sofa }, new[] { Panel.Room1_Shelf, Panel.Room1_Sofa, Panel.Room4, Panel.Room2 })]
    [InlineData(Panel.Room5, new Panel[0], new[] { Panel.Room6, Panel.Room2 })]
    [InlineData(Panel.Room1_Shelf, new[] { Panel.Room1_Pumpkin, Panel.Room1_Pumpkin }, new[] { Panel.Room1_Pumpkin, Panel.Room1 })]
    [InlineData(Panel.KeyPanel_Box, new[] { Panel.KeyPanel_Box }, new[] { Panel.Room4 })]
    [InlineData(Panel.Room3_Chest, new[] { Panel.KeyPanel_Drawer1 }, new[] { Panel.KeyPanel_Drawer1, Panel.Room3 })]
    public void MoversArrowsAndParentWithoutRepeatsOrTheCurrentPanel(Panel current, Panel[] movers, Panel[] expected)
    {
        var f = new PlayFixture();
        for (var i = 0; i < movers.Length; i++)
        {
            // The index keeps names apart when two movers lead to the same panel, as on
            // Room1_Shelf.
            var mover = f.PanelObj(current).Widget("MoveTo_" + movers[i] + i, 0, 0, 100, 100);
            mover.WithTapArea();
            mover.AddComponent<PanelMover>().type = movers[i];
            // Every second mover is hidden, so Room1_Sofa is found only through a hidden one.
            mover.SetActive(i % 2 == 0);
        }

        f.Start();
        f.Panels.ShowPanel(current);

        Assert.Equal(expected, f.Panels.PanelsOneTapAway());
    }
}

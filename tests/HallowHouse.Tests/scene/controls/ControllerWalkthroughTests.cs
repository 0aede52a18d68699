/*
 * Plays the opening rooms through the house player with its taps rerouted, so that each one
 * becomes a walk of the focus and an A press.
 */
using HallowHouse.Navigation;
using Kind = HallowHouse.Items.Item.Type;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Scene.Controls;

/// <summary>The first rooms of the walkthrough by controller alone: the focus moved by directions, A pressed on each control.</summary>
public sealed class ControllerWalkthroughTests
{
    [Fact]
    public void TheFirstRoomsArePlayedFromTheTitleByControllerAlone()
    {
        var c = new ControllerPlayer().ControllerOnly();
        var p = c.House;

        p.NewGame();
        Assert.Equal(0, p.Hint());
        p.Zoom(Panel.Room2_Window);
        p.Enter(LockType.Drawer2, "2,0,3,1");
        p.Go(Panel.Room3_Invitation);
        Assert.Equal(1, p.Hint());
        p.Enter(LockType.Drawer3, "1,0,3,1");
        p.Take(Kind.Key);
        Assert.Equal(2, p.Hint());

        Assert.Contains(Kind.Key, HousePlayer.Inventory);
        // Both counts are needed: no queued pointer event shows that nothing went through the
        // mouse, and more than 20 presses show that the controller did the work.
        Assert.Equal(0, c.Scene.Input.PointerEventsQueued);
        Assert.True(c.Presses > 20);
    }
}

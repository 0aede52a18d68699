using HallowHouse.Locks;
using HallowHouse.Platform.Storage;
using HallowHouse.Tests.Scene;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Locks;

/// <summary>The marks over the sequence locks of the house, as a player taps them.</summary>
public sealed class SequenceStepLightsTests
{
    [Theory]
    [InlineData(Panel.KeyPanel_Drawer2)]
    [InlineData(Panel.KeyPanel_Lamp)]
    [InlineData(Panel.KeyPanel_Cupboard2)]
    public void EachStepEnteredLightsOneMoreMarkAndARestartOfTheEntryPutsThemAllOut(Panel panel)
    {
        var p = new HousePlayer(new MemoryPreferences());
        p.NewGame();
        HousePlayer.Panels.ShowPanel(panel);
        p.Frame();
        var view = HousePlayer.Panels.GetPanelObj(panel)!.Find("PasswordPanel")!;
        int Lit() => Enumerable.Range(1, 4).Count(n => view.Find(SequenceStepLights.LightName + n)!.ActiveInHierarchy);
        Assert.Equal(0, Lit());

        var lit = new List<int>();
        foreach (var button in new[] { 0, 0, 1, 2 })
        {
            p.Tap(view.Find("Button" + button)!);
            lit.Add(Lit());
        }

        Assert.Equal([1, 2, 3, 4], lit);
        if (view.Find("Reset") is { } reset)
        {
            p.Tap(reset);
        }
        else
        {
            // Without a reset control the entry restarts each time the lock is looked at.
            p.Tap("HUD/BackArrow");
            HousePlayer.Panels.ShowPanel(panel);
            p.Frame();
        }

        Assert.Equal(0, Lit());
    }
}

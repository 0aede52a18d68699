/*
 * Checks that a rehearsed new game runs to success beside a real house without touching it. The
 * real house is built first on a store holding a marker, the rehearsal runs, and then the
 * singletons, the store and the title page are compared with what they were before.
 */
using HallowHouse.Core;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene;
using HallowHouse.Tests.House;

namespace HallowHouse.Tests.Scene;

public class NewGameRehearsalTests
{
    [Fact]
    public void A_rehearsal_plays_a_new_game_in_its_own_house_and_leaves_the_real_one_as_it_was()
    {
        var store = new MemoryPreferences();
        store.SetString("marker", "kept");
        var player = new HousePlayer(store);
        var stored = store.GetString(SaveManager.SAVE_KEY);

        var rehearsal = NewGameRehearsal.Build();
        // Building the rehearsal must not leave the singletons pointing at its house, even before
        // it runs.
        Assert.Same(player.Scene, GameManager.instance.SceneObject.Scene);
        Assert.True(rehearsal.Run());

        // Every singleton is the real house's again, and nothing reached its store.
        var singletons = SingletonInstances.FieldsOf(typeof(GameManager).Assembly);
        // These two guard the check below, which would pass on an empty list.
        Assert.Contains(singletons, f => f.DeclaringType == typeof(GameManager));
        Assert.Contains(singletons, f => f.DeclaringType == typeof(PanelManager));
        Assert.All(singletons, f => Assert.Same(player.Scene, ((Component)f.GetValue(null)!).SceneObject.Scene));
        Assert.Equal(stored, store.GetString(SaveManager.SAVE_KEY));
        Assert.Equal("kept", store.GetString("marker"));
        Assert.True(player.Shown("Pages/Title"));

        // The player's own new game then plays as ever, into the real store.
        player.NewGame();
        Assert.False(player.Shown("Pages/Guide"));
        Assert.Equal(PanelManager.Panel.Room1, PanelManager.instance.currentPanel);
        var room1 = PanelManager.instance.panelList[(int)PanelManager.Panel.Room1]!;
        Assert.Same(player.Scene, room1.Scene);
        Assert.True(room1.ActiveInHierarchy);
        // A real new game does change the save, so the equality after the rehearsal was not down
        // to a store that nothing writes to.
        Assert.NotEqual(stored, store.GetString(SaveManager.SAVE_KEY));
    }
}

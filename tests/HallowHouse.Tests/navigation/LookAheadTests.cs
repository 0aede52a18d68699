/*
 * Checks what LookAhead.Collect gathers from the scene of a HousePlayer: images marked Likely or
 * Background, images with PartOnScreen set, and labels. Each test brings the player to a view,
 * collects with idle off and then on, and matches the paths of the scene objects by their prefix.
 * One LookAhead is collected into twice, so the later checks that a kind is absent hold only if
 * Collect drops what it gathered before.
 */
using HallowHouse.Navigation;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;
using HallowHouse.Tests.Scene;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Navigation;

/// <summary>What the host prepares ahead, asked of the real house.</summary>
public class LookAheadTests
{
    private static IEnumerable<string> PathsOf(LookAhead ahead, AheadKind kind, bool partOnScreen = false) =>
        ahead.Images.Where(i => i.Kind == kind && i.PartOnScreen == partOnScreen).Select(i => i.Image.SceneObject.Path);

    [Fact]
    public void On_the_title_the_guide_it_opens_comes_with_its_labels_and_the_background_only_when_idle()
    {
        var player = new HousePlayer(new MemoryPreferences());
        var ahead = new LookAhead();

        ahead.Collect(player.Scene, idle: false);

        var likely = PathsOf(ahead, AheadKind.Likely).ToList();
        Assert.Contains(likely, p => p.StartsWith("Pages/Title", StringComparison.Ordinal));
        Assert.Contains(likely, p => p.StartsWith("Pages/Guide", StringComparison.Ordinal));
        Assert.Contains(ahead.Labels, l => l.Label.SceneObject.Path.StartsWith("Pages/Guide", StringComparison.Ordinal));
        // Background images wait for an idle host; the second Collect, with the same scene and
        // idle true, must bring them.
        Assert.DoesNotContain(ahead.Images, i => i.Kind == AheadKind.Background);
        Assert.All(ahead.Images, i => Assert.NotNull(i.Image.Sprite));

        ahead.Collect(player.Scene, idle: true);
        Assert.Contains(ahead.Images, i => i.Kind == AheadKind.Background);
    }

    [Fact]
    public void In_a_room_the_panels_one_tap_away_and_the_close_ups_at_their_zoom_come_first_and_zoomed_in_nothing_beyond_the_screen()
    {
        var player = new HousePlayer(new MemoryPreferences());
        player.NewGame();
        HousePlayer.Panels.ShowPanel(Panel.Room2_Window);
        player.Frame();
        var ahead = new LookAhead();

        ahead.Collect(player.Scene, idle: false);

        var likely = PathsOf(ahead, AheadKind.Likely).ToList();
        foreach (var panel in HousePlayer.Panels.PanelsOneTapAway())
        {
            var path = HousePlayer.Panels.GetPanelObj(panel)!.Path;
            Assert.Contains(likely, p => p.StartsWith(path, StringComparison.Ordinal));
        }

        var closeUps = ahead.Images.Where(i => i.PartOnScreen).ToList();
        Assert.NotEmpty(closeUps);
        // A close-up's World is the matrix it will have once zoomed, so it must differ from the
        // matrix its object has now.
        Assert.All(closeUps, i => Assert.NotEqual(i.Image.SceneObject.WorldMatrix(), i.World));

        var zoom = HousePlayer.Panels.GetPanelObj(Panel.Room2_Window)!.GetComponentsInChildren<ZoomPanel>(includeInactive: false).First();
        zoom.Zoom();
        player.Frame();
        ahead.Collect(player.Scene, idle: true);
        // Idle is true here, which on the title brings Background images, yet a zoomed view must
        // give none.
        Assert.DoesNotContain(ahead.Images, i => i.Kind == AheadKind.Background || i.PartOnScreen);
        Assert.DoesNotContain(ahead.Images, i => i.Image.SceneObject.Path.StartsWith("Room/", StringComparison.Ordinal));
    }
}

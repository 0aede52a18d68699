/*
 * Walks one HousePlayer from the title through the guide and a room to the album and back, reading
 * ShownView.Name after each move. The taps form a single path, so each step relies on the one
 * before it.
 */
using HallowHouse.Navigation;
using HallowHouse.Platform.Storage;
using HallowHouse.Tests.Scene;

namespace HallowHouse.Tests.Navigation;

public class ShownViewTests
{
    [Fact]
    public void The_view_is_named_by_the_page_the_album_or_the_panel_shown()
    {
        var player = new HousePlayer(new MemoryPreferences());
        Assert.Equal("Title", ShownView.Name(player.Scene));

        player.Tap("Pages/Title/NewGameButton");
        Assert.Equal("Guide", ShownView.Name(player.Scene));
        player.Tap("Pages/Guide/StartButton");
        Assert.Equal("Room1", ShownView.Name(player.Scene));
        player.Tap("HUD/ToolBar/AlbumButton");
        // Room1 is still the current panel beneath, yet the open album gives the name.
        Assert.Equal("Album", ShownView.Name(player.Scene));
        player.Tap("Popups/ScreenShot/zoomWindow/CloseButton");
        player.Tap("HUD/RightArrow");
        Assert.Equal("Room2", ShownView.Name(player.Scene));
    }
}

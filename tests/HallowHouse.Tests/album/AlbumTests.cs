/*
 * Tests the screenshot album in a running game: the part of the screen a capture reads, the slot
 * it goes to, and how deleting, continuing and starting anew change slots, zoom and stored record.
 * Most tests start through InGame and take pictures through Capture, which runs frames until the
 * picture is stored. Tests that only need slots taken fill them with SetImage, while those about
 * stored pictures prepare a record before the fixture starts. Loading also finishes in later
 * frames, so they wait for LoadingPictures to clear before looking at the slots.
 */
using System.Numerics;
using HallowHouse.Core;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.UI;
using HallowHouse.Tests.Core;

namespace HallowHouse.Tests.Album;

public sealed class AlbumTests
{
    /// <summary>
    /// Starts the fixture itself, so one passed in must not have been started; that lets a test set
    /// the screen and the room before the game first sees them.
    /// </summary>
    private static GameFixture InGame(GameFixture? game = null)
    {
        game ??= new GameFixture();
        game.Start();
        game.NewGame();
        return game;
    }

    // The picture's JPEG is made on a worker and reaches the record in a frame after.
    private static void Capture(GameFixture game)
    {
        game.Album.onClickPicture();
        game.World.Frame();
        // When the album is full nothing is being stored, so the wait ends at once and the helper
        // also serves tests of a refused capture.
        Assert.True(game.World.FramesUntil(() => !game.Save.StoringPictures));
    }

    private static Texture Picture(int side = 8) => new(side, side);

    /// <summary>
    /// Both cases expect the square to begin at row 660. The odd width 1081 has a half of 540.5, so
    /// it also tries the rounding.
    /// </summary>
    [Theory]
    [InlineData(1080, 140f, 660f)]
    [InlineData(1081, 138.890f, 660f)]
    public void TheRegionIsTheScreenWideSquareAroundTheRoomPicture(int width, float roomY, float baseY)
    {
        var game = new GameFixture();
        game.World.Screen.Width = width;
        game.Room.Find("BackGround")!.LocalPosition = new Vector3(0, roomY, 0);
        // Each pixel names its own place: red is the low byte of x, and green and blue are the low
        // and high bytes of the row, as rows go past 255.
        game.World.Screen.Painter = (x, y) => ((byte)x, (byte)y, (byte)(y >> 8), 255);
        InGame(game);

        Assert.Equal(baseY, game.Album.baseY, 0.01f);
        Assert.Equal(new Vector2(width, width), game.Album.size);
        Capture(game);

        var picture = game.Album.screenSlot[0].texture!;
        Assert.Equal((width, width), (picture.Width, picture.Height));

        // The top row of the picture is the highest screen row of the square.
        var top = (int)baseY + width - 1;
        // At width 1080 the top row is 660 + 1080 - 1 = 1739, which is 6 * 256 + 203, so the first
        // pixel must be 0, 203, 6, 255.
        Assert.Equal([0, (byte)top, (byte)(top >> 8), 255], picture.Pixels[..4].ToArray());
        // Offset of the last pixel, the right end of the lowest row. Row 660 is 2 * 256 + 148, so
        // green is 148 and blue 2; at width 1080 red is 1079 - 1024 = 55.
        var last = ((width * width) - 1) * 4;
        Assert.Equal([(byte)(width - 1), 660 % 256, 660 >> 8], picture.Pixels.Slice(last, 3).ToArray());
    }

    [Fact]
    public void ACaptureIsTheSizeOfTheScreenAtTheTimeNotAtTheStart()
    {
        var game = InGame();
        // Changed after the start, so a size remembered from then would give the wrong picture.
        game.World.Screen.Width = 540;
        game.World.Screen.Height = 960;

        Capture(game);

        Assert.Equal((540, 540), (game.Album.screenSlot[0].texture!.Width, game.Album.screenSlot[0].texture!.Height));
    }

    // The panels move under the room view as the player walks; the square stays where the room is shown.
    [Fact]
    public void ACaptureInAnotherPanelReadsTheSameSquareAsInTheFirstRoom()
    {
        var game = new GameFixture();
        game.World.Screen.Width = 1080;
        game.Room.Find("BackGround")!.LocalPosition = new Vector3(0, 140, 0);
        InGame(game);
        var atStart = game.Album.baseY;
        // Moving the parent carries the background along, so a square worked out from where the
        // background is now would move too.
        game.Room.Parent!.LocalPosition = new Vector3(-1200, -1200, 0);

        Capture(game);

        Assert.Equal(atStart, game.Album.baseY, 0.01f);
    }

    /// <summary>
    /// The free slot with the lowest index wins: with 0 and 2 taken it is 1, and with 1 to 3 taken
    /// it is 0, so gaps are filled before later slots.
    /// </summary>
    [Theory]
    [InlineData(new int[] { }, 0)]
    [InlineData(new[] { 0, 2 }, 1)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 1, 2, 3 }, 0)]
    public void ACaptureGoesIntoTheFirstFreeSlotAndIsStoredAndShown(int[] occupied, int slot)
    {
        var game = InGame();
        foreach (var i in occupied)
        {
            game.Album.SetImage(i, Picture());
        }

        Capture(game);

        Assert.Equal(slot, game.Album.selectedSlot);
        Assert.NotEqual("", game.Stored!.screenShot[slot]);
        Assert.True(game.Shown("Popups/ScreenShot/zoomWindow"));
        // The zoom shows the slot's own texture object, not a copy, so whatever disposes of the
        // slot's picture must clear the zoom as well.
        Assert.Same(game.Album.screenSlot[slot].texture, game.World.Get<RawImage>("Popups/ScreenShot/zoomWindow/zoomImage").Texture);
        Assert.True(game.Album.screenSlot[slot].rawImage.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(GameManager.Lang.English, "You can hold up to 4 screenshots.")]
    [InlineData(GameManager.Lang.Japanese, "保存できるスクリーンショットは\n4個までです。")]
    public void AFullAlbumSaysSoAndChangesNothing(GameManager.Lang lang, string message)
    {
        var game = InGame();
        game.Settings.ChangeLang((int)lang);
        for (var i = 0; i < 4; i++)
        {
            game.Album.SetImage(i, Picture());
        }

        // Both counts are taken after the slots are filled, so they show only what the refused
        // capture does.
        var writes = game.Preferences.WriteCount;
        var reads = game.World.Screen.ReadCount;

        Capture(game);

        Assert.True(game.Shown("Popups/Error"));
        Assert.Equal(message, game.World.TextOf("Popups/Error/Text"));
        // -1 means that no slot is selected.
        Assert.Equal(-1, game.Album.selectedSlot);
        Assert.Equal(writes, game.Preferences.WriteCount);
        // The screen was not even read, so the album must be found full before any pixels are
        // fetched.
        Assert.Equal(reads, game.World.Screen.ReadCount);
    }

    [Fact]
    public void TheCameraDoesNothingWhileTheAlbumIsOpen()
    {
        var game = InGame();
        game.World.Tap("HUD/ToolBar/AlbumButton");

        game.World.Tap("HUD/ToolBar/CameraButton");
        // Gives a capture the frame it would need, so a count of zero does not just mean it was
        // checked too early.
        game.World.Frame();

        Assert.Equal(0, game.World.Screen.ReadCount);
        Assert.Null(game.Album.screenSlot[0].texture);
    }

    [Fact]
    public void AnEmptyAlbumOpensOnTheEmptyNoteWithNothingSelected()
    {
        var game = InGame();

        game.World.Tap("HUD/ToolBar/AlbumButton");

        Assert.True(game.Shown("Popups/ScreenShot/noImage"));
        // The zoom window opens even with nothing to show, but without its delete button.
        Assert.True(game.Shown("Popups/ScreenShot/zoomWindow"));
        Assert.True(game.Shown("Popups/ScreenShot/slotBox"));
        Assert.False(game.Shown("Popups/ScreenShot/zoomWindow/trushButton"));
        Assert.Null(game.World.Get<RawImage>("Popups/ScreenShot/zoomWindow/zoomImage").Texture);
        Assert.All(game.Album.screenSlot, s => Assert.False(s.selected.ActiveSelf));

        game.World.Tap("Popups/ScreenShot/zoomWindow/CloseButton");
        Assert.False(game.Shown("Popups/ScreenShot/noImage"));
        Assert.False(game.Shown("Popups/ScreenShot/zoomWindow"));
        Assert.False(game.Shown("Popups/ScreenShot/slotBox"));
    }

    [Fact]
    public void DeletingTheViewedPictureEmptiesItsSlotAndTheNextCaptureReusesIt()
    {
        var game = InGame();
        Capture(game);
        Capture(game);
        game.World.Tap("Popups/ScreenShot/zoomWindow/CloseButton");
        game.World.Tap("HUD/ToolBar/AlbumButton");
        // The two captures filled slots 0 and 1 and the later one was selected, so slot 0 has to
        // be picked by hand.
        game.World.Tap("Popups/ScreenShot/slotBox/Slot0");
        // Kept before the delete, because the slot drops its reference and the disposal could not
        // be checked otherwise.
        var deleted = game.Album.screenSlot[0].texture!;

        game.World.Tap("Popups/ScreenShot/zoomWindow/trushButton");

        Assert.Null(game.Album.screenSlot[0].texture);
        Assert.True(deleted.IsDisposed);
        Assert.False(game.Album.screenSlot[0].rawImage.SceneObject.ActiveSelf);
        Assert.Equal("", game.Stored!.screenShot[0]);
        Assert.NotEqual("", game.Stored.screenShot[1]);
        Assert.Null(game.World.Get<RawImage>("Popups/ScreenShot/zoomWindow/zoomImage").Texture);
        Assert.False(game.Shown("Popups/ScreenShot/zoomWindow/trushButton"));
        // Deleting leaves the viewer open with an empty zoom.
        Assert.True(game.Shown("Popups/ScreenShot/zoomWindow"));

        game.World.Tap("Popups/ScreenShot/zoomWindow/CloseButton");
        Capture(game);
        // Slot 1 is still taken, so the new picture must go back into the emptied slot 0.
        Assert.Equal(0, game.Album.selectedSlot);
    }

    [Fact]
    public void ADeleteAfterAFullAlbumDoesNothing()
    {
        var game = InGame();
        for (var i = 0; i < 4; i++)
        {
            game.Album.SetImage(i, Picture());
        }

        // The refused capture leaves no slot selected, so the delete that follows has nothing to
        // work on, although all four slots are full.
        Capture(game);
        var writes = game.Preferences.WriteCount;

        game.Album.onClickDelete();

        Assert.All(game.Album.screenSlot, s => Assert.NotNull(s.texture));
        Assert.Equal(writes, game.Preferences.WriteCount);
    }

    [Fact]
    public void ContinueShowsThePicturesStoredInSlots1And3()
    {
        // The two pictures differ in size so that swapped slots would show; sizes are compared
        // because JPEG does not keep pixels exactly.
        using var one = new Texture(16, 12);
        using var three = new Texture(20, 10);
        var prefs = GameFixture.StoredRecord(d =>
        {
            d.screenShot[1] = Convert.ToBase64String(one.EncodeToJpg());
            d.screenShot[3] = Convert.ToBase64String(three.EncodeToJpg());
        });
        var game = new GameFixture(prefs).Start();

        game.Continue();
        // Continue only starts the decoding; the slots get their textures in later frames.
        Assert.True(game.World.FramesUntil(() => !game.Album.LoadingPictures));

        var slots = game.Album.screenSlot;
        Assert.Null(slots[0].texture);
        Assert.Null(slots[2].texture);
        Assert.Equal((16, 12), (slots[1].texture!.Width, slots[1].texture!.Height));
        Assert.Equal((20, 10), (slots[3].texture!.Width, slots[3].texture!.Height));
        Assert.True(slots[1].rawImage.SceneObject.ActiveSelf);
        Assert.False(slots[2].rawImage.SceneObject.ActiveSelf);
        Assert.Equal(0, game.Album.GetFreeSlot());
    }

    [Fact]
    public void ANewGameEmptiesTheAlbumItsFreshRecordNoLongerHolds()
    {
        var game = InGame();
        Capture(game);
        Capture(game);
        // Kept to check that the new game disposes of the picture and does not merely drop it.
        var old = game.Album.screenSlot[1].texture!;
        game.Game.GoToTitle();

        game.NewGame();

        Assert.All(game.Album.screenSlot, s => Assert.Null(s.texture));
        Assert.All(game.Album.screenSlot, s => Assert.False(s.rawImage.SceneObject.ActiveSelf));
        Assert.True(old.IsDisposed);
        Assert.Null(game.World.Get<RawImage>("Popups/ScreenShot/zoomWindow/zoomImage").Texture);
        Assert.Equal(-1, game.Album.selectFirstScreenShot());
        Assert.Equal(0, game.Album.GetFreeSlot());
    }

    [Fact]
    public void ContinueAfterPicturesWereTakenShowsExactlyTheStoredOnes()
    {
        var game = InGame();
        Capture(game);
        Capture(game);
        // The last capture selected slot 1, so slot 0 is chosen here for the delete.
        game.Album.selectedSlot = 0;
        game.Album.onClickDelete();
        game.Game.GoToTitle();

        game.Continue();
        Assert.True(game.World.FramesUntil(() => !game.Album.LoadingPictures));

        // Slot 0 was deleted from the record too, so continuing must not bring it back, while slot
        // 1 returns from its stored JPEG.
        Assert.Null(game.Album.screenSlot[0].texture);
        Assert.NotNull(game.Album.screenSlot[1].texture);
        Assert.Equal(0, game.Album.GetFreeSlot());
    }

    [Fact]
    public void Stored_pictures_still_decoding_keep_their_slots_and_a_new_game_drops_them()
    {
        using var one = new Texture(16, 12);
        var prefs = GameFixture.StoredRecord(d =>
        {
            d.screenShot[0] = Convert.ToBase64String(one.EncodeToJpg());
            d.screenShot[1] = Convert.ToBase64String(one.EncodeToJpg());
        });
        var game = new GameFixture(prefs).Start();

        game.Game.ContinueGame();

        // Slots 0 and 1 are waiting for their pictures and already count as taken, so a capture
        // made now could not land in one and be overwritten.
        Assert.Equal(2, game.Album.GetFreeSlot());
        // Empties the album while the decoding is still under way.
        game.Album.Init();
        Assert.True(game.World.FramesUntil(() => !game.Album.LoadingPictures));
        // Two more frames give a late picture the chance to appear, so the check catches one that
        // was not dropped.
        game.World.Frame(2);
        Assert.All(game.Album.screenSlot, s => Assert.Null(s.texture));
    }
}

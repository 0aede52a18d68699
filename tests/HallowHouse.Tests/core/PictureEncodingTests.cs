using HallowHouse.Platform.Imaging;

namespace HallowHouse.Tests.Core;

/// <summary>Pictures are encoded off the frame: the record ends up with the newest of each slot, and closing keeps them.</summary>
public class PictureEncodingTests
{
    private static Texture Picture(byte shade)
    {
        var picture = new Texture(16, 16);
        picture.Pixels.Fill(shade);
        return picture;
    }

    private static GameFixture Settled(GameFixture game)
    {
        Assert.True(game.World.FramesUntil(() => !game.Save.StoringPictures));
        return game;
    }

    [Fact]
    public void TheNewestPictureOfASlotWinsAndAnEmptiedSlotStaysEmpty()
    {
        var game = new GameFixture().Start();
        game.NewGame();
        using var first = Picture(10);
        using var second = Picture(200);

        game.Save.SetScreenShot(0, first);
        game.Save.SetScreenShot(0, second);
        game.Save.SetScreenShot(1, first);
        game.Save.SetScreenShot(1, null);
        Settled(game);

        Assert.Equal(Convert.ToBase64String(second.EncodeToJpg(75)), game.Stored!.screenShot[0]);
        Assert.Equal("", game.Stored.screenShot[1]);
    }

    // An album picture lets go of its pixels once uploaded, which may come before the encoder
    // reads them, and a deleted one is disposed; any other picture may be drawn over meanwhile.
    // Either way the capture is stored as it was.
    [Theory]
    [InlineData("let go of")]
    [InlineData("disposed")]
    [InlineData("drawn over")]
    public void ThePictureIsStoredAsItWasHandedOver(string then)
    {
        var game = new GameFixture().Start();
        game.NewGame();
        using var twin = Picture(60);
        using var picture = Picture(60);
        picture.KeepOnlyDrawnCopy = then != "drawn over";

        game.Save.SetScreenShot(0, picture);
        switch (then)
        {
            case "let go of":
                picture.ReleasePixels();
                break;
            case "disposed":
                picture.Dispose();
                break;
            default:
                picture.Pixels.Fill(250);
                picture.Apply();
                break;
        }

        Settled(game);

        Assert.Equal(Convert.ToBase64String(twin.EncodeToJpg(75)), game.Stored!.screenShot[0]);
    }

    [Fact]
    public void APictureHandedOverBeforeANewGameDoesNotReachTheNewRecord()
    {
        var game = new GameFixture().Start();
        game.NewGame();
        using var picture = Picture(90);

        game.Save.SetScreenShot(2, picture);
        game.Save.Init();
        Settled(game);

        Assert.Equal("", game.Stored!.screenShot[2]);
    }

    [Fact]
    public void ClosingRightAfterACaptureKeepsThePicture()
    {
        var game = new GameFixture().Start();
        game.NewGame();
        using var picture = Picture(140);

        game.Save.SetScreenShot(3, picture);
        game.World.Scene.Shutdown();

        Assert.Equal(Convert.ToBase64String(picture.EncodeToJpg(75)), game.Stored!.screenShot[3]);
    }
}

/*
 * Follows a hint that has already been paid for: OnClickHintButton asks for it, ShowHint puts it
 * in the popup, and a later request shows it without the WatchAds popup. The tests change the game
 * or the language between requests and read the popup's text by scene path.
 */
using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Tests.Core;

namespace HallowHouse.Tests.Hints;

public sealed class HintDisplayTests
{
    [Fact]
    public void APaidHintIsShownAtOnceLaterAlsoAfterANewGame()
    {
        var game = new GameFixture().Start();
        game.NewGame();
        game.Game.OnClickHintButton();
        game.Game.ShowHint();
        Assert.True(game.Shown("Popups/Hint"));
        game.World.Tap("Popups/Hint/CloseButton");

        game.Game.GoToTitle();
        game.NewGame();
        game.World.Tap("HUD/ToolBar/HintButton");

        Assert.True(game.Shown("Popups/Hint"));
        Assert.False(game.Shown("Popups/WatchAds"));
        Assert.Equal(HintTexts.All[0].Japanese, game.World.TextOf("Popups/Hint/HintText"));
    }

    [Theory]
    [InlineData(1, "Look at the castle seen from the window.")]
    [InlineData(0, "窓から見えるお城をよく見ましょう。")]
    public void AHintIsShownInTheLanguageOfTheMomentItIsAskedFor(int lang, string text)
    {
        var game = new GameFixture().Start();
        // Starting in the other language makes the two showings differ: for lang 1 the hint is
        // first shown under 0, then hidden and asked for again under 1.
        game.Settings.OnChangeLang(1 - lang);
        game.NewGame();
        game.Game.OnClickHintButton();
        game.Game.ShowHint();
        game.Game.HideHint();

        game.Settings.ChangeLang(lang);
        game.Game.OnClickHintButton();

        Assert.Equal(text, game.World.TextOf("Popups/Hint/HintText"));
    }

    [Fact]
    public void ALanguageChangeLeavesAnOpenHintInItsOldLanguage()
    {
        var game = new GameFixture().Start();
        game.NewGame();
        game.Game.OnClickHintButton();
        game.Game.ShowHint();

        game.Settings.ChangeLang(1);

        // The language has switched, yet the popup keeps the text it was filled with when it
        // opened.
        Assert.Equal(HintTexts.All[0].Japanese, game.World.TextOf("Popups/Hint/HintText"));
        Assert.Equal(GameManager.Lang.English, game.Game.GetLanguage());
    }
}

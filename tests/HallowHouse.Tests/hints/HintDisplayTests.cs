using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Tests.Core;

namespace HallowHouse.Tests.Hints;

public sealed class HintDisplayTests
{
    [Fact]
    public void A_paid_hint_is_shown_at_once_later_also_after_a_new_game()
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
    public void A_hint_is_shown_in_the_language_of_the_moment_it_is_asked_for(int lang, string text)
    {
        var game = new GameFixture().Start();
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
    public void A_language_change_leaves_an_open_hint_in_its_old_language()
    {
        var game = new GameFixture().Start();
        game.NewGame();
        game.Game.OnClickHintButton();
        game.Game.ShowHint();

        game.Settings.ChangeLang(1);

        Assert.Equal(HintTexts.All[0].Japanese, game.World.TextOf("Popups/Hint/HintText"));
        Assert.Equal(GameManager.Lang.English, game.Game.GetLanguage());
    }
}

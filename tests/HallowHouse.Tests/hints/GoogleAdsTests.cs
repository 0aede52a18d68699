using System.Globalization;
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Services;
using HallowHouse.Tests.Core;

namespace HallowHouse.Tests.Hints;

public sealed class GoogleAdsTests
{
    private static GameFixture InGame(AppSettings? settings = null)
    {
        var game = new GameFixture(settings: settings).Start();
        game.NewGame();
        return game;
    }

    [Theory]
    [InlineData(10.0, "HandleRewardedAdRewarded event received for 10 Hint")]
    [InlineData(2.5, "HandleRewardedAdRewarded event received for 2.5 Hint")]
    public void The_reward_line_writes_the_amount_in_general_format_whatever_the_culture(double amount, string line)
    {
        var game = InGame();
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            game.Ads.HandleUserEarnedReward(null, new Reward("Hint", amount));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Contains(line, game.World.Log.Lines);
    }

    [Fact]
    public void Two_rewards_before_a_frame_show_the_hint_once_and_ask_for_one_new_ad()
    {
        var game = InGame();
        game.Game.OnClickHintButton();
        var first = game.Ads.rewardedAd;

        game.Ads.HandleUserEarnedReward(null, new Reward("Hint", 1));
        game.Ads.HandleUserEarnedReward(null, new Reward("Hint", 1));
        Assert.False(game.Shown("Popups/Hint"));
        game.World.Frame();

        Assert.True(game.Shown("Popups/Hint"));
        var second = game.Ads.rewardedAd;
        Assert.NotSame(first, second);
        game.Game.HideHint();
        game.World.Frame(3);
        Assert.False(game.Shown("Popups/Hint"));
        Assert.Same(second, game.Ads.rewardedAd);
    }

    [Fact]
    public void Watching_the_house_ad_to_its_end_unlocks_and_shows_the_hint()
    {
        var game = InGame();
        game.Settings.ChangeLang(1);
        Assert.True(game.Ads.rewardedAd!.IsLoaded());
        var first = game.Ads.rewardedAd;
        game.World.Tap("HUD/ToolBar/HintButton");

        game.World.Tap("Popups/WatchAds/AdWatchButton");

        // The reward waits for the whole countdown (a second here), then reaches the hint through a frame.
        Assert.True(game.World.Ads.Layer!.OverlayShown);
        game.World.Seconds(0.9);
        Assert.False(game.Shown("Popups/Hint"));
        Assert.DoesNotContain(game.World.Log.Lines, l => l.StartsWith("HandleRewardedAdRewarded", StringComparison.Ordinal));
        game.World.Seconds(0.2);
        game.World.Frame(2);
        Assert.True(game.Shown("Popups/Hint"));
        Assert.Equal("Look at the castle seen from the window.", game.World.TextOf("Popups/Hint/HintText"));
        Assert.NotSame(first, game.Ads.rewardedAd);
        Assert.Contains("HandleRewardedAdOpening event received", game.World.Log.Lines);
        Assert.Contains("HandleRewardedAdRewarded event received for 1 Hint", game.World.Log.Lines);
        Assert.True(game.Screens.Hint.rewaredWatched[0]);

        // Once the ad is closed the hint is on top of the question, which stays open, and closes by its own button.
        game.World.Ads.Layer!.CloseOverlay();
        game.World.Tap("Popups/Hint/CloseButton");
        Assert.False(game.Shown("Popups/Hint"));
        Assert.True(game.Shown("Popups/WatchAds"));
    }

    [Fact]
    public void Closing_the_ad_before_the_reward_leaves_the_hint_locked()
    {
        var game = InGame();
        Assert.True(game.Ads.rewardedAd!.IsLoaded());
        var first = game.Ads.rewardedAd;
        game.Game.OnClickHintButton();
        game.World.Tap("Popups/WatchAds/AdWatchButton");

        game.World.Ads.Layer!.CloseOverlay();

        game.World.Frame();
        Assert.Contains("HandleRewardedAdClosed event received", game.World.Log.Lines);
        game.World.Seconds(2);
        Assert.False(game.Shown("Popups/Hint"));
        Assert.False(game.Screens.Hint.rewaredWatched[0]);
        Assert.Same(first, game.Ads.rewardedAd);
        Assert.DoesNotContain(game.World.Log.Lines, l => l.StartsWith("HandleRewardedAdRewarded", StringComparison.Ordinal));
    }

    [Fact]
    public void When_ads_fail_to_load_the_watch_button_does_nothing_and_the_ending_returns_at_once()
    {
        var game = InGame(new AppSettings { AdsFailToLoad = true, AdLoadSeconds = 0 });
        Assert.Contains("HandleRewardedAdFailedToLoad event received", game.World.Log.Lines);
        game.Game.OnClickHintButton();

        game.World.Tap("Popups/WatchAds/AdWatchButton");
        game.World.Frame(3);

        Assert.False(game.World.Ads.Layer!.OverlayShown);
        Assert.True(game.Shown("Popups/WatchAds"));

        game.Game.GoToClear();
        game.World.Tap("Pages/Ending/TitleButton");
        Assert.True(game.Shown("Pages/Title"));
    }

    [Fact]
    public void The_ending_shows_a_loaded_interstitial_and_its_close_returns_to_the_title()
    {
        var game = InGame();
        Assert.True(game.Ads.interstitial!.IsLoaded());
        var shown = game.Ads.interstitial;
        game.Game.GoToClear();

        game.World.Tap("Pages/Ending/TitleButton");

        Assert.True(game.World.Ads.Layer!.OverlayShown);
        Assert.NotSame(shown, game.Ads.interstitial);
        Assert.False(game.Shown("Pages/Title"));
        game.World.Ads.Layer.CloseOverlay();
        game.World.Frame(2);
        Assert.True(game.Shown("Pages/Title"));
        Assert.False(game.Shown("Pages/Ending"));
        Assert.False(game.MusicPlaying);
    }

    [Fact]
    public void An_interstitial_closed_on_the_service_thread_returns_to_the_title_in_the_next_frame()
    {
        var game = InGame();

        game.Ads.HandleInterstitialAdClosed(null, EventArgs.Empty);
        Assert.False(game.Shown("Pages/Title"));
        Assert.True(game.MusicPlaying);
        game.World.Frame();

        Assert.True(game.Shown("Pages/Title"));
        Assert.False(game.MusicPlaying);
    }

    [Fact]
    public void The_banner_shows_at_the_top_and_goes_at_shutdown()
    {
        var game = InGame();
        game.World.Frame();
        Assert.True(game.World.Ads.Layer!.BannerShown);
        Assert.True(game.World.Obj("HouseAds/Banner").LocalPosition.Y > 700);

        game.World.Scene.Shutdown();
        game.World.Frame();

        Assert.False(game.World.Ads.Layer!.BannerShown);
    }
}

/*
 * Drives rewarded, interstitial and banner ads through a running game and checks what the player
 * sees, the log lines and which ad object is held. InGame starts a new game for each test. Some
 * tests tap through the ad layer as a player would, others call the ad handlers directly. Handlers
 * called between frames change the screen only when the next frame runs, so the tests assert once
 * before and once after World.Frame. Ad objects are remembered before an action to tell whether a
 * new one was requested.
 */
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

    /// <summary>
    /// The amount 10.0 is written as 10, without decimals, and 2.5 keeps its point.
    /// </summary>
    [Theory]
    [InlineData(10.0, "HandleRewardedAdRewarded event received for 10 Hint")]
    [InlineData(2.5, "HandleRewardedAdRewarded event received for 2.5 Hint")]
    public void TheRewardLineWritesTheAmountInGeneralFormatWhateverTheCulture(double amount, string line)
    {
        var game = InGame();
        var culture = CultureInfo.CurrentCulture;
        // German writes 2.5 as 2,5, so formatting by the current culture would show up in the log
        // line.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            game.Ads.HandleUserEarnedReward(null, new Reward("Hint", amount));
        }
        finally
        {
            // Restored even when the handler throws, so the German culture does not reach later
            // code.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Contains(line, game.World.Log.Lines);
    }

    [Fact]
    public void TwoRewardsBeforeAFrameShowTheHintOnceAndAskForOneNewAd()
    {
        var game = InGame();
        game.Game.OnClickHintButton();
        var first = game.Ads.rewardedAd;

        game.Ads.HandleUserEarnedReward(null, new Reward("Hint", 1));
        game.Ads.HandleUserEarnedReward(null, new Reward("Hint", 1));
        // The reward is only noted so far; showing the hint is left to the frame.
        Assert.False(game.Shown("Popups/Hint"));
        game.World.Frame();

        Assert.True(game.Shown("Popups/Hint"));
        var second = game.Ads.rewardedAd;
        Assert.NotSame(first, second);
        game.Game.HideHint();
        // A second reward still waiting would open the hint again or replace the ad within these
        // frames.
        game.World.Frame(3);
        Assert.False(game.Shown("Popups/Hint"));
        Assert.Same(second, game.Ads.rewardedAd);
    }

    [Fact]
    public void WatchingTheHouseAdToItsEndUnlocksAndShowsTheHint()
    {
        var game = InGame();
        // Language 1 is English, which the hint text expected below relies on.
        game.Settings.ChangeLang(1);
        Assert.True(game.Ads.rewardedAd!.IsLoaded());
        // Taken before the tap, because earning the reward replaces the ad.
        var first = game.Ads.rewardedAd;
        game.World.Tap("HUD/ToolBar/HintButton");

        game.World.Tap("Popups/WatchAds/AdWatchButton");

        // The reward waits for the whole countdown (a second here), then reaches the hint through a frame.
        Assert.True(game.World.Ads.Layer!.OverlayShown);
        // 0.9 and then 0.2 seconds lie on either side of the one-second countdown: nothing at 0.9,
        // the reward by 1.1.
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
        // Index 0 is the hint of a fresh game, now marked as watched.
        Assert.True(game.Screens.Hint.rewaredWatched[0]);

        // Once the ad is closed the hint is on top of the question, which stays open, and closes by its own button.
        game.World.Ads.Layer!.CloseOverlay();
        game.World.Tap("Popups/Hint/CloseButton");
        Assert.False(game.Shown("Popups/Hint"));
        Assert.True(game.Shown("Popups/WatchAds"));
    }

    [Fact]
    public void ClosingTheAdBeforeTheRewardLeavesTheHintLocked()
    {
        var game = InGame();
        Assert.True(game.Ads.rewardedAd!.IsLoaded());
        var first = game.Ads.rewardedAd;
        game.Game.OnClickHintButton();
        game.World.Tap("Popups/WatchAds/AdWatchButton");

        // Closes the overlay before any time has passed, so the countdown cannot have finished.
        game.World.Ads.Layer!.CloseOverlay();

        game.World.Frame();
        Assert.Contains("HandleRewardedAdClosed event received", game.World.Log.Lines);
        // Two seconds exceed the countdown, so a timer still running after the close would have
        // given its reward by now.
        game.World.Seconds(2);
        Assert.False(game.Shown("Popups/Hint"));
        Assert.False(game.Screens.Hint.rewaredWatched[0]);
        // Without a reward the same ad object stays in place for another try.
        Assert.Same(first, game.Ads.rewardedAd);
        Assert.DoesNotContain(game.World.Log.Lines, l => l.StartsWith("HandleRewardedAdRewarded", StringComparison.Ordinal));
    }

    [Fact]
    public void WhenAdsFailToLoadTheWatchButtonDoesNothingAndTheEndingReturnsAtOnce()
    {
        // With a load time of 0 the failure is already logged when InGame returns.
        var game = InGame(new AppSettings { AdsFailToLoad = true, AdLoadSeconds = 0 });
        Assert.Contains("HandleRewardedAdFailedToLoad event received", game.World.Log.Lines);
        game.Game.OnClickHintButton();

        game.World.Tap("Popups/WatchAds/AdWatchButton");
        game.World.Frame(3);

        Assert.False(game.World.Ads.Layer!.OverlayShown);
        Assert.True(game.Shown("Popups/WatchAds"));

        // With no interstitial to wait for, the tap itself leads to the title, without a frame in
        // between.
        game.Game.GoToClear();
        game.World.Tap("Pages/Ending/TitleButton");
        Assert.True(game.Shown("Pages/Title"));
    }

    [Fact]
    public void TheEndingShowsALoadedInterstitialAndItsCloseReturnsToTheTitle()
    {
        var game = InGame();
        Assert.True(game.Ads.interstitial!.IsLoaded());
        var shown = game.Ads.interstitial;
        game.Game.GoToClear();

        game.World.Tap("Pages/Ending/TitleButton");

        Assert.True(game.World.Ads.Layer!.OverlayShown);
        // Showing the interstitial already puts a new one in its place, while the old one is still
        // on screen.
        Assert.NotSame(shown, game.Ads.interstitial);
        Assert.False(game.Shown("Pages/Title"));
        game.World.Ads.Layer.CloseOverlay();
        // The close takes effect through frames, so the title is checked only after they have run.
        game.World.Frame(2);
        Assert.True(game.Shown("Pages/Title"));
        Assert.False(game.Shown("Pages/Ending"));
        Assert.False(game.MusicPlaying);
    }

    [Fact]
    public void AnInterstitialClosedOnTheServiceThreadReturnsToTheTitleInTheNextFrame()
    {
        var game = InGame();

        // Called outside a frame, as a service callback would be; page and music must stay
        // untouched until the frame below.
        game.Ads.HandleInterstitialAdClosed(null, EventArgs.Empty);
        Assert.False(game.Shown("Pages/Title"));
        Assert.True(game.MusicPlaying);
        game.World.Frame();

        Assert.True(game.Shown("Pages/Title"));
        Assert.False(game.MusicPlaying);
    }

    [Fact]
    public void TheBannerShowsAtTheTopAndGoesAtShutdown()
    {
        var game = InGame();
        game.World.Frame();
        Assert.True(game.World.Ads.Layer!.BannerShown);
        Assert.True(game.World.Obj("HouseAds/Banner").LocalPosition.Y > 700);

        game.World.Scene.Shutdown();
        // The banner's state is read after one more frame following the shutdown.
        game.World.Frame();

        Assert.False(game.World.Ads.Layer!.BannerShown);
    }
}

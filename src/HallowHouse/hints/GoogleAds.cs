using System.Globalization;
using HallowHouse.Core;
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;

namespace HallowHouse.Hints;

/// <summary>
/// Talks to the advertising service: a banner at the top for the whole run, a rewarded ad that pays
/// for hints, and an interstitial on the way back to the title page. The service reports its events
/// on a thread of its own, so the handlers only log and raise flags; <see cref="Update"/> acts on the
/// flags on the main thread.
/// </summary>
public sealed class GoogleAds : Component
{
    public IBannerView? bannerView1;
    public IRewardedAd? rewardedAd;
    public volatile bool isRewarded;
    public IInterstitialAd? interstitial;

    private volatile bool interstitialClosed;
    private ILog? log;

    public override void Start()
    {
        log = Services.Log;
        Services.Ads.Initialize(() => { });
        RequestBanner();
        RequestRewardAd();
        RequestInterstitialAd();
    }

    public override void Update()
    {
        if (isRewarded)
        {
            isRewarded = false;
            GameManager.instance.hint.SetHintText();
            RequestRewardAd();
        }

        if (interstitialClosed)
        {
            interstitialClosed = false;
            GameManager.instance.GoToTitle();
        }
    }

    public override void OnDestroy()
    {
        bannerView1?.Destroy();
        rewardedAd?.Destroy();
        interstitial?.Destroy();
    }

    public void RequestBanner()
    {
        bannerView1 = Services.Ads.CreateBanner(Services.Settings.BannerAdUnitId, AdSize.Banner, AdPosition.Top);
        bannerView1.LoadAd(new AdRequest.Builder().Build());
    }

    public void RequestRewardAd()
    {
        var ad = Services.Ads.CreateRewardedAd(Services.Settings.RewardedAdUnitId);
        rewardedAd = ad;
        ad.OnAdLoaded += HandleRewardedAdLoaded;
        ad.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        ad.OnAdOpening += HandleRewardedAdOpening;
        ad.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        ad.OnAdClosed += HandleRewardedAdClosed;
        ad.LoadAd(new AdRequest.Builder().Build());
    }

    public void RequestInterstitialAd()
    {
        var ad = Services.Ads.CreateInterstitialAd(Services.Settings.InterstitialAdUnitId);
        interstitial = ad;
        ad.OnAdClosed += HandleInterstitialAdClosed;
        ad.LoadAd(new AdRequest.Builder().Build());
    }

    public void UserChoseToWatchAd()
    {
        if (rewardedAd?.IsLoaded() == true)
        {
            rewardedAd.Show();
        }
    }

    public void ShowInterstitialAd()
    {
        if (interstitial?.IsLoaded() == true)
        {
            interstitial.Show();
            RequestInterstitialAd();
        }
    }

    /// <summary>
    /// The ending page's way back: through the interstitial when one is ready (its close returns to
    /// the title page), at once otherwise.
    /// </summary>
    public void BackToTitle()
    {
        if (interstitial?.IsLoaded() == true)
        {
            ShowInterstitialAd();
        }
        else
        {
            GameManager.instance.GoToTitle();
        }
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args) =>
        Write("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(object? sender, AdError args) =>
        Write("HandleRewardedAdFailedToLoad event received");

    public void HandleRewardedAdOpening(object? sender, EventArgs args) =>
        Write("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(object? sender, AdError args) =>
        Write("HandleRewardedAdFailedToShow event received with message: " + args.Message);

    public void HandleRewardedAdClosed(object? sender, EventArgs args) =>
        Write("HandleRewardedAdClosed event received");

    public void HandleUserEarnedReward(object? sender, Reward args)
    {
        Write(RewardLine(args));
        isRewarded = true;
    }

    /// <summary>Runs on the service's thread: the return to the title page waits for the next frame.</summary>
    public void HandleInterstitialAdClosed(object? sender, EventArgs args) => interstitialClosed = true;

    public static string RewardLine(Reward reward) =>
        "HandleRewardedAdRewarded event received for "
        + reward.Amount.ToString("G", CultureInfo.InvariantCulture) + " " + reward.Type;

    private void Write(string line) => (log ?? Services.Log).Log(line);
}

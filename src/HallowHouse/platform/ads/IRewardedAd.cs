/*
 * Declares a full-screen ad whose reward comes through OnUserEarnedReward, apart from OnAdClosed,
 * so a close alone does not mean it was earned.
 */
namespace HallowHouse.Platform.Ads;

public interface IRewardedAd
{
    event EventHandler? OnAdLoaded;

    event EventHandler<AdError>? OnAdFailedToLoad;

    event EventHandler? OnAdOpening;

    event EventHandler<AdError>? OnAdFailedToShow;

    event EventHandler<Reward>? OnUserEarnedReward;

    event EventHandler? OnAdClosed;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();

    void Destroy();
}

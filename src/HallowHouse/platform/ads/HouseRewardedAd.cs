namespace HallowHouse.Platform.Ads;

/// <summary>A rewarded house ad: a full-screen overlay with a countdown; the reward comes only at its end.</summary>
internal sealed class HouseRewardedAd(LocalHouseAdService service) : HouseFullScreenAd(service), IRewardedAd
{
    public event EventHandler? OnAdOpening;

    public event EventHandler<AdError>? OnAdFailedToShow;

    public event EventHandler<Reward>? OnUserEarnedReward;

    public void Show()
    {
        if (!TakeLoaded())
        {
            Service.OnWorker(0, () => OnAdFailedToShow?.Invoke(this, new AdError("The ad is not loaded.")));
            return;
        }

        Service.OnWorker(0, () => OnAdOpening?.Invoke(this, EventArgs.Empty));
        ShowOverlay(
            Service.Settings.RewardedAdSeconds,
            onWatched: () => Service.OnWorker(0, () => OnUserEarnedReward?.Invoke(this, new Reward("Hint", 1))));
    }
}

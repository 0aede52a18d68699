namespace HallowHouse.Platform.Ads;

/// <summary>A rewarded house ad: a full-screen overlay with a countdown; the reward comes only at its end.</summary>
internal sealed class HouseRewardedAd(LocalHouseAdService service) : IRewardedAd
{
    private readonly HouseAdLoad load = new();

    public event EventHandler? OnAdLoaded;

    public event EventHandler<AdError>? OnAdFailedToLoad;

    public event EventHandler? OnAdOpening;

    public event EventHandler<AdError>? OnAdFailedToShow;

    public event EventHandler<Reward>? OnUserEarnedReward;

    public event EventHandler? OnAdClosed;

    public void LoadAd(AdRequest request) =>
        load.Begin(service, ok =>
        {
            if (ok)
            {
                OnAdLoaded?.Invoke(this, EventArgs.Empty);
            }
            else
            {
                OnAdFailedToLoad?.Invoke(this, new AdError("No house ad to show."));
            }
        });

    public bool IsLoaded() => load.IsLoaded;

    public void Show()
    {
        if (!load.Consume())
        {
            LocalHouseAdService.OnWorker(0, () => OnAdFailedToShow?.Invoke(this, new AdError("The ad is not loaded.")));
            return;
        }

        LocalHouseAdService.OnWorker(0, () => OnAdOpening?.Invoke(this, EventArgs.Empty));
        service.RequireLayer().ShowFullScreen(
            service.Settings.RewardedAdSeconds,
            onWatched: () => LocalHouseAdService.OnWorker(0, () => OnUserEarnedReward?.Invoke(this, new Reward("Hint", 1))),
            onClosed: () => LocalHouseAdService.OnWorker(0, () => OnAdClosed?.Invoke(this, EventArgs.Empty)));
    }

    public void Destroy()
    {
    }
}

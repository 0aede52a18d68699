namespace HallowHouse.Platform.Ads;

/// <summary>An interstitial house ad: a full-screen overlay that closes on its close control.</summary>
internal sealed class HouseInterstitialAd(LocalHouseAdService service) : IInterstitialAd
{
    private readonly HouseAdLoad load = new();

    public event EventHandler? OnAdLoaded;

    public event EventHandler<AdError>? OnAdFailedToLoad;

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
            return;
        }

        service.RequireLayer().ShowFullScreen(
            countdownSeconds: 0,
            onWatched: null,
            onClosed: () => LocalHouseAdService.OnWorker(0, () => OnAdClosed?.Invoke(this, EventArgs.Empty)));
    }

    public void Destroy()
    {
    }
}

namespace HallowHouse.Platform.Ads;

/// <summary>What the full-screen house ads share: loading, the overlay, and the close that ends them.</summary>
internal abstract class HouseFullScreenAd(LocalHouseAdService service)
{
    private readonly HouseAdLoad load = new();

    public event EventHandler? OnAdLoaded;

    public event EventHandler<AdError>? OnAdFailedToLoad;

    public event EventHandler? OnAdClosed;

    protected LocalHouseAdService Service => service;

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

    public void Destroy()
    {
    }

    /// <summary>Takes the loaded ad for showing; false when none is loaded.</summary>
    protected bool TakeLoaded() => load.Consume();

    /// <summary>Shows the overlay; its close is reported off the main thread, like the other ad events.</summary>
    protected void ShowOverlay(double countdownSeconds, Action? onWatched) =>
        service.RequireLayer().ShowFullScreen(
            countdownSeconds,
            onWatched,
            onClosed: () => service.OnWorker(0, () => OnAdClosed?.Invoke(this, EventArgs.Empty)));
}

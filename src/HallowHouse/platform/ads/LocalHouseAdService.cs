using System.Collections.Concurrent;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;

namespace HallowHouse.Platform.Ads;

/// <summary>
/// An advertising service that serves the game's own house ads, offline. Like a network service it
/// loads after a short latency and reports every event from a worker thread; what it shows (the
/// banner strip, the full-screen overlays) it builds on the main thread in a layer over the scene.
/// </summary>
public sealed class LocalHouseAdService(AppSettings settings) : IAdService
{
    private readonly ConcurrentQueue<Action> mainThread = new();
    private HouseAdLayer? layer;
    private GameScene? scene;

    public AppSettings Settings { get; } = settings;

    /// <summary>The overlay layer, once <see cref="Attach"/> has made it.</summary>
    public HouseAdLayer? Layer => layer;

    /// <summary>Makes the layer that draws the ads, as the last (topmost) root of the scene.</summary>
    public void Attach(GameScene scene)
    {
        this.scene = scene;
        var root = scene.CreateRoot("HouseAds");
        layer = root.AddComponent<HouseAdLayer>();
        layer.Build(this);
    }

    public void Initialize(Action onComplete) => OnWorker(0, onComplete);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        new HouseBannerView(this, size, position);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new HouseRewardedAd(this);

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new HouseInterstitialAd(this);

    /// <summary>
    /// Runs an action on a worker thread after a delay, as a network reply would arrive, and wakes
    /// the scene for what it left for the main thread.
    /// </summary>
    internal void OnWorker(double seconds, Action action) =>
        _ = Task.Run(async () =>
        {
            if (seconds > 0)
            {
                await Task.Delay(TimeSpan.FromSeconds(seconds)).ConfigureAwait(false);
            }

            action();
            scene?.Wake.Raise();
        });

    /// <summary>Hands an action to the main thread; the layer runs it in the next frame.</summary>
    internal void OnMain(Action action)
    {
        mainThread.Enqueue(action);
        scene?.Wake.Raise();
    }

    internal void PumpMainThread()
    {
        while (mainThread.TryDequeue(out var action))
        {
            action();
        }
    }

    internal HouseAdLayer RequireLayer() =>
        layer ?? throw new InvalidOperationException("The house ad service is not attached to a scene.");
}

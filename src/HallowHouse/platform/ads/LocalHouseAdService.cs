using System.Collections.Concurrent;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Timing;

namespace HallowHouse.Platform.Ads;

/// <summary>
/// An advertising service that serves the game's own house ads, offline. Like a network service it
/// loads after a short latency and reports its events off the main thread; what it shows (the
/// banner strip, the full-screen overlays) it builds on the main thread in a layer over the scene.
/// Its latencies run on the scene's clock, so a test steps them by frames.
/// </summary>
/// <param name="deliver">
/// Runs a reply once it is due; by default on a worker thread, as a network reply arrives. Tests
/// pass one that runs it at once, on the frame that makes it due.
/// </param>
public sealed class LocalHouseAdService(AppSettings settings, Action<Action>? deliver = null) : IAdService
{
    private readonly ConcurrentQueue<Action> mainThread = new();
    private readonly ConcurrentQueue<(double Seconds, Action Reply)> requested = new();
    private readonly List<(double Due, Action Reply)> waiting = [];
    private readonly Action<Action>? deliver = deliver;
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
    /// Sends a reply after a delay on the scene's clock (counted from the frame that sees the
    /// request), waking the scene so that a frame sees it.
    /// </summary>
    internal void OnWorker(double seconds, Action reply)
    {
        requested.Enqueue((seconds, reply));
        scene?.Wake.Raise();
    }

    /// <summary>Seconds of scene time until the next reply falls due: 0 while a request waits to be seen.</summary>
    internal double? SecondsToNextReply(GameClock clock)
    {
        if (!requested.IsEmpty)
        {
            return 0;
        }

        return waiting.Count == 0 ? null : Math.Max(0, waiting.Min(w => w.Due) - clock.Now);
    }

    /// <summary>Hands an action to the main thread; the layer runs it in the next frame.</summary>
    internal void OnMain(Action action)
    {
        mainThread.Enqueue(action);
        scene?.Wake.Raise();
    }

    /// <summary>The layer's frame: main-thread work, then the replies due by now, in the order they fall due.</summary>
    internal void Pump(GameClock clock)
    {
        while (mainThread.TryDequeue(out var action))
        {
            action();
        }

        while (requested.TryDequeue(out var request))
        {
            // A negative or NaN latency is no latency.
            var seconds = request.Seconds > 0 ? request.Seconds : 0;
            waiting.Add((clock.Now + seconds, request.Reply));
        }

        if (waiting.Count == 0)
        {
            return;
        }

        // Stable: replies due at the same moment go out in the order they were asked for.
        var due = waiting.Where(w => w.Due <= clock.Now).ToList();
        if (due.Count == 0)
        {
            return;
        }

        waiting.RemoveAll(w => w.Due <= clock.Now);
        foreach (var (_, reply) in due.OrderBy(w => w.Due))
        {
            Deliver(reply);
        }
    }

    // On a worker, as a network reply arrives; what it changes (a flag for the next frame) must wake
    // a loop that sleeps between changes.
    private void Deliver(Action reply)
    {
        if (deliver is { } given)
        {
            given(reply);
            return;
        }

        _ = Task.Run(() =>
        {
            reply();
            scene?.Wake.Raise();
        });
    }

    internal HouseAdLayer RequireLayer() =>
        layer ?? throw new InvalidOperationException("The house ad service is not attached to a scene.");
}

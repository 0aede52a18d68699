namespace HallowHouse.Platform.Ads;

/// <summary>The loading state of one house ad, shared by the worker that loads it and the main thread.</summary>
internal sealed class HouseAdLoad
{
    private int state;

    public bool IsLoaded => Volatile.Read(ref state) == 1;

    /// <summary>Starts loading; calls back off the main thread with true (loaded) or false (failed).</summary>
    public void Begin(LocalHouseAdService service, Action<bool> done)
    {
        Volatile.Write(ref state, 0);
        var fail = service.Settings.AdsFailToLoad;
        service.OnWorker(service.Settings.AdLoadSeconds, () =>
        {
            Volatile.Write(ref state, fail ? 2 : 1);
            done(!fail);
        });
    }

    /// <summary>Takes the loaded ad for showing; false when none is loaded.</summary>
    public bool Consume() => Interlocked.CompareExchange(ref state, 3, 1) == 1;
}

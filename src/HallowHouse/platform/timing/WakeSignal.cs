namespace HallowHouse.Platform.Timing;

/// <summary>
/// Raised, from any thread, when news for the scene has arrived off the main thread (an ad's reply,
/// a store's failure): a host that sleeps while nothing changes wakes for the next frame.
/// </summary>
public sealed class WakeSignal
{
    private volatile Action? listener;

    /// <summary>Called on the raising thread; keep it short and thread-safe.</summary>
    public void Listen(Action wake) => listener = wake;

    public void Raise() => listener?.Invoke();
}

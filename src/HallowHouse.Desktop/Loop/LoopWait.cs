using System.Diagnostics;

namespace HallowHouse.Desktop.Loop;

/// <summary>
/// The main thread's sleep. SDL's wait ends on any event and on a wake from another thread; where
/// it cannot be had a plain sleep has no such end, so it goes in short slices that see news from
/// the other threads soon.
/// </summary>
public sealed class LoopWait
{
    /// <summary>The longest plain sleep: news from other threads is seen this soon.</summary>
    public static readonly TimeSpan PlainSleepSlice = TimeSpan.FromMilliseconds(20);

    private readonly EventWait? events = EventWait.TryOpen();

    /// <summary>Ends a wait under way from any thread: something arrived that may change the screen.</summary>
    public void Wake() => events?.Wake();

    /// <summary>True when an event came; without SDL's wait, a plain sleep of the time.</summary>
    public bool For(TimeSpan time)
    {
        if (events is not null)
        {
            return events.Until(time);
        }

        Thread.Sleep(time);
        return false;
    }

    /// <summary>Sleeps until an event or the deadline (never, for <see cref="TimeSpan.MaxValue"/>) on the clock.</summary>
    public void Until(TimeSpan deadline, Stopwatch clock)
    {
        while (true)
        {
            var left = deadline - clock.Elapsed;
            if (left <= TimeSpan.Zero || For(events is null ? Min(left, PlainSleepSlice) : left))
            {
                return;
            }
        }
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;
}

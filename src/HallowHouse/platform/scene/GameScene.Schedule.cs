using HallowHouse.Platform.Timing;

namespace HallowHouse.Platform.Scene;

public sealed partial class GameScene
{
    /// <summary>Raised from other threads when news waits for the next frame.</summary>
    public WakeSignal Wake { get; } = new();

    /// <summary>
    /// Scene seconds until the scene next changes by itself, as far as it knows after a frame: 0 when
    /// something moves in the next frame (input queued, starts pending, a routine resuming), the
    /// time to the next delayed call or timed change otherwise, and null when only input or news from
    /// another thread (see <see cref="Wake"/>) can change it.
    /// </summary>
    public double? SecondsToNextChange()
    {
        if (Input.HasQueued || startsPending || Routines.WaitingForEndOfFrame)
        {
            return 0;
        }

        var next = Earliest(Routines.NextResumeAt, Timers.NextDueAt);
        var updatingNow = Updating();
        for (var i = 0; i < updatingNow.Count; i++)
        {
            var c = updatingNow[i];
            if (c.Started && IsActiveHere(c) && c.SecondsToNextChange is { } seconds)
            {
                next = Earliest(next, Clock.Now + seconds);
            }
        }

        return next is { } at ? Math.Max(0, at - Clock.Now) : null;
    }

    private static double? Earliest(double? a, double? b) => a is null ? b : b is null ? a : Math.Min(a.Value, b.Value);
}

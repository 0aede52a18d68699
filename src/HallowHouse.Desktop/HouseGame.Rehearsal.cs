using System.Diagnostics;
using HallowHouse.Core;
using HallowHouse.Desktop.Startup;
using HallowHouse.Scene;

namespace HallowHouse.Desktop;

public sealed partial class HouseGame
{
    private Task<NewGameRehearsal>? rehearsal;
    private bool rehearsed;

    // A new game's code run for the first time cost 1-2 ms on the start tap's frame, half of it over
    // again at 540x960. Once the title is up, a house of its own is built in the background and plays
    // the two taps on a quiet frame, where a few milliseconds more go unseen; a player who has
    // already started a game has nothing left to gain from it.
    private void RehearseNewGame()
    {
        if (rehearsed)
        {
            return;
        }

        if (rehearsal is null)
        {
            rehearsal = Task.Run(NewGameRehearsal.Build);
            return;
        }

        if (!rehearsal.IsCompleted)
        {
            return;
        }

        rehearsed = true;
        var built = rehearsal;
        rehearsal = null;
        if (!built.IsCompletedSuccessfully)
        {
            log.Log($"rehearsal: the house could not be built: {built.Exception?.GetBaseException().Message}");
            return;
        }

        if (!GameManager.instance.ShowingTitleOrGuide)
        {
            return;
        }

        try
        {
            var started = Stopwatch.GetTimestamp();
            var reached = built.Result.Run();
            log.Log(reached
                ? $"rehearsal: a new game played in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms at {LaunchClock.MillisecondsSinceStart():F0} ms after launch"
                : "rehearsal: the new game did not reach Room1");
        }
        catch (Exception e)
        {
            log.Log($"rehearsal: {e.GetBaseException().Message}");
        }
    }
}

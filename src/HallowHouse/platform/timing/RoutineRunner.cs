using System.Collections;

namespace HallowHouse.Platform.Timing;

/// <summary>
/// Runs routines (iterators) on the main thread. A routine runs at once up to its first yield and
/// then resumes at the point its yield names: the end of the frame, a later time, or the next frame.
/// </summary>
public sealed class RoutineRunner(GameClock clock)
{
    // Past "now", so not resumed by this frame, and less than any frame's step.
    private const double NextFrame = 1e-6;

    private readonly List<Waiting> nextFrame = [];
    private readonly List<IEnumerator> endOfFrame = [];

    public int Count => nextFrame.Count + endOfFrame.Count;

    /// <summary>True while a routine waits for the end of the frame being drawn.</summary>
    public bool WaitingForEndOfFrame => endOfFrame.Count > 0;

    /// <summary>The scene time the next waiting routine resumes at; null when none waits.</summary>
    public double? NextResumeAt => nextFrame.Count == 0 ? null : nextFrame.Min(w => w.ResumeAt);

    public void Start(IEnumerator routine) => Step(routine);

    /// <summary>Resumes routines waiting for a later frame or time; call once per frame before drawing.</summary>
    public void RunFrame()
    {
        var due = nextFrame.Where(w => w.ResumeAt <= clock.Now + 1e-9).ToList();
        nextFrame.RemoveAll(due.Contains);
        foreach (var w in due)
        {
            Step(w.Routine);
        }
    }

    /// <summary>Resumes routines waiting for the end of the frame; call after the frame is drawn.</summary>
    public void RunEndOfFrame()
    {
        var due = endOfFrame.ToList();
        endOfFrame.Clear();
        foreach (var routine in due)
        {
            Step(routine);
        }
    }

    private void Step(IEnumerator routine)
    {
        if (!routine.MoveNext())
        {
            return;
        }

        switch (routine.Current)
        {
            case WaitForEndOfFrame:
                endOfFrame.Add(routine);
                break;
            case WaitForSeconds wait:
                // A wait of nothing or less is a wait for the next frame, as the timers clamp theirs.
                nextFrame.Add(new Waiting(routine, clock.Now + Math.Max(wait.Seconds, NextFrame)));
                break;
            default:
                // Resume in the next frame: anything due "now" would run in this frame.
                nextFrame.Add(new Waiting(routine, clock.Now + NextFrame));
                break;
        }
    }

    private readonly record struct Waiting(IEnumerator Routine, double ResumeAt);
}

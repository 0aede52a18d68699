/*
 * Pins down the frame order that components depend on: when a coroutine resumes, in what order
 * delayed calls run, and which callbacks a copied object receives. The Recorder component logs its
 * callbacks, most of them with the frame number, while a TestWorld is advanced frame by frame. The
 * tests then compare the log exactly, so an extra, missing or late call fails them.
 */
using System.Collections;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Timing;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Platform.Timing;

/// <summary>What the frame promises routines, delayed calls and copies, which game code relies on.</summary>
public sealed class FrameContractsTests
{
    private sealed class Recorder : Component
    {
        public List<string> Log { get; } = [];

        public Func<Recorder, IEnumerator>? RoutineOnFirstUpdate { get; set; }

        public long Frame => Scene.Clock.FrameCount;

        public override void Awake() => Log.Add("awake");

        public override void Start() => Log.Add($"start {Frame}");

        public override void Update()
        {
            if (RoutineOnFirstUpdate is { } routine)
            {
                // Cleared before the start, so the routine is started once although Update runs
                // again in later frames.
                RoutineOnFirstUpdate = null;
                StartCoroutine(routine(this));
            }
        }

        public void First() => Log.Add($"first {Frame}");

        public void Second() => Log.Add($"second {Frame}");
    }

    /// <summary>
    /// Zero and negative waits must behave just like yielding null. The entries are functions, so a
    /// new wait object is made at each yield.
    /// </summary>
    public static TheoryData<string, Func<object?>> NextFrameWaits => new()
    {
        { "null", () => null },
        { "no seconds", () => new WaitForSeconds(0) },
        { "negative seconds", () => new WaitForSeconds(-3) },
    };

    [Theory]
    [MemberData(nameof(NextFrameWaits))]
    public void ARoutineStartedInAnUpdateResumesInTheNextFrameNotInTheSameOne(string wait, Func<object?> yielded)
    {
        var world = new TestWorld();
        var recorder = world.Root.Group("R").With<Recorder>();
        world.Start();
        recorder.RoutineOnFirstUpdate = r => Steps(r, yielded);
        // Update next runs in the coming frame. StartCoroutine runs the routine up to its first
        // yield at once, so if the count is now 1, the steps fall in frames 2, 3 and 4.
        var started = recorder.Frame + 1;

        world.Frame(3);

        var steps = recorder.Log.Where(l => l.StartsWith("step", StringComparison.Ordinal)).ToList();
        Assert.True(
            steps.SequenceEqual([$"step {started}", $"step {started + 1}", $"step {started + 2}"]),
            $"{wait}: {string.Join(", ", steps)}");
    }

    [Fact]
    public void ANegativeDelayRunsAsNoDelayAfterTheCallsAlreadyDueNow()
    {
        var world = new TestWorld();
        var recorder = world.Root.Group("R").With<Recorder>();
        world.Start();

        recorder.Invoke(nameof(Recorder.First), 0);
        // Were the negative delay taken literally, Second would be due earlier than First and run
        // before it; treated as zero, it keeps its place in the queue.
        recorder.Invoke(nameof(Recorder.Second), -5);
        world.Frame();

        var frame = recorder.Frame;
        // The first two entries are the recorder's own "awake" and "start".
        Assert.Equal([$"first {frame}", $"second {frame}"], recorder.Log.Skip(2));
    }

    [Fact]
    public void ACopyOfAStartedObjectWakesAndStartsAgainInItsOwnRight()
    {
        var world = new TestWorld();
        var original = world.Root.Group("Original");
        var recorder = original.With<Recorder>();
        world.Start();
        recorder.Log.Clear();

        // The copy shares the original's log (a member-by-member copy): what follows is the copy's.
        var copy = original.Instantiate(world.Root).GetComponent<Recorder>()!;
        world.Frame();

        Assert.NotSame(recorder, copy);
        Assert.Equal(["awake", $"start {copy.Frame}"], recorder.Log);
    }

    private static IEnumerator Steps(Recorder recorder, Func<object?> yielded)
    {
        for (var i = 0; i < 3; i++)
        {
            recorder.Log.Add($"step {recorder.Frame}");
            yield return yielded();
        }
    }
}

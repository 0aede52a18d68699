/*
 * Pins the order in which the scene calls its components: waking, starting, updating, delayed
 * calls and coroutines. Probes write each call into a log shared by the test, and the tests
 * compare that log with the expected sequence. Most clear the log after Start, so that only the
 * frames under test are in it. The expected order of updates is tree order, whatever the start
 * order or the time of attachment.
 */
using System.Collections;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Timing;
using HallowHouse.Platform.UI;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Platform.Scene;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Tests replace this with one list for several probes, which is what makes their relative
        /// order visible.
        /// </summary>
        public List<string> Log { get; set; } = [];

        public string Tag { get; set; } = "";

        public int Order { get; set; }

        /// <summary>
        /// Lower numbers start first: -100 comes before 100 although its object stands later in the
        /// tree.
        /// </summary>
        public override int StartOrder => Order;

        public override void Awake() => Log.Add($"awake {Tag}");

        public override void Start() => Log.Add($"start {Tag}");

        public override void Update() => Log.Add($"update {Tag}");

        /// <summary>
        /// Run by name through Invoke, so the method must keep a signature without parameters.
        /// </summary>
        public void Ring() => Log.Add($"ring {Tag} {Scene.Clock.Now:0.00}");

        public IEnumerator Capture()
        {
            Log.Add("before");
            yield return WaitForEndOfFrame.Instance;
            Log.Add("after frame");
        }
    }

    [Fact]
    public void EverythingWakesThenActiveObjectsStartInDeclaredOrder()
    {
        var world = new TestWorld();
        var log = new List<string>();
        world.Root.Group("Game").With<Probe>(p => (p.Log, p.Tag, p.Order) = (log, "game", 100));
        world.Root.Group("Save").With<Probe>(p => (p.Log, p.Tag, p.Order) = (log, "save", -100));
        var page = world.Root.Group("Settings");
        page.With<Probe>(p => (p.Log, p.Tag) = (log, "settings"));
        page.SetActive(false);

        world.Start();

        // Waking follows the tree and includes the hidden page; starting goes by StartOrder and
        // leaves that page out. Updates return to tree order, so game comes before save again.
        Assert.Equal(["awake game", "awake save", "awake settings", "start save", "start game", "update game", "update save"], log);

        log.Clear();
        page.SetActive(true);
        world.Frame();
        // The hidden page's Start was only put off: it runs on the first frame after showing,
        // ahead of that frame's updates.
        Assert.Equal(["start settings", "update game", "update save", "update settings"], log);
    }

    // The frame keeps lists of what updates and what lays out: an object attached, moved or hidden
    // during play must be found where it is now.
    [Fact]
    public void ObjectsAttachedOrMovedDuringPlayUpdateAndLayOutWhereTheyAreNow()
    {
        var world = new TestWorld();
        var log = new List<string>();
        var first = world.Root.Group("First");
        world.Root.Group("Second").With<Probe>(p => (p.Log, p.Tag) = (log, "second"));
        world.Start();

        var added = first.Group("Added");
        added.With<Probe>(p => (p.Log, p.Tag) = (log, "added"));
        var stack = added.AddComponent<StackLayout>();
        stack.Step = new System.Numerics.Vector2(0, 50);
        added.Group("Row0");
        var row1 = added.Group("Row1");
        log.Clear();
        world.Frame();
        // The added object updates before "second" because its parent stands earlier in the tree,
        // even though it was attached later.
        Assert.Equal(["start added", "update added", "update second"], log);
        // Row1 is the second child, at index 1, so a step of 50 puts it at 1 x 50.
        Assert.Equal(50, row1.LocalPosition.Y);

        // Moved out of the scene: no longer updated. Hidden: neither updated nor laid out.
        var outside = new SceneObject("Outside");
        // An object has one parent, so adding it here also takes it out of First and out of the
        // scene.
        outside.AddChild(added);
        log.Clear();
        world.Frame();
        Assert.Equal(["update second"], log);

        first.AddChild(added);
        added.SetActive(false);
        // Setting the row back to 0 makes a layout visible: if the hidden stack were still laid
        // out, Y would return to 50.
        row1.LocalPosition = default;
        log.Clear();
        world.Frame();
        Assert.Equal(["update second"], log);
        Assert.Equal(0, row1.LocalPosition.Y);
    }

    [Fact]
    public void DelayedCallsRunInDueOrderOnTheFrameTheyFallDue()
    {
        var world = new TestWorld();
        var log = new List<string>();
        var probe = world.Root.Group("P").With<Probe>(p => (p.Log, p.Tag) = (log, "p"));
        world.Start();
        log.Clear();

        probe.Invoke(nameof(Probe.Ring), 0.5f);
        probe.Invoke(nameof(Probe.Ring), 0f);
        world.Frame();
        // The call with no delay was queued second but runs on this frame, while the one due at
        // 0.5 s still waits.
        Assert.Single(log, l => l.StartsWith("ring", StringComparison.Ordinal));

        world.Seconds(0.4);
        Assert.Single(log, l => l.StartsWith("ring", StringComparison.Ordinal));
        // With this the time passed is beyond 0.6 s, so the first call has fallen due.
        world.Seconds(0.2);
        Assert.Equal(2, log.Count(l => l.StartsWith("ring", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARoutineWaitingForTheEndOfTheFrameResumesAfterTheFrame()
    {
        var world = new TestWorld();
        var log = new List<string>();
        var probe = world.Root.Group("P").With<Probe>(p => (p.Log, p.Tag) = (log, "p"));
        world.Start();
        log.Clear();

        // Tick and EndFrame are called separately so that the test can log "drawn" between them,
        // where a host would draw.
        world.Scene.Tick(TestWorld.FrameSeconds);
        probe.StartCoroutine(probe.Capture());
        log.Add("drawn");
        world.Scene.EndFrame();

        // StartCoroutine runs the routine at once up to its first yield, which puts "before" ahead
        // of "drawn".
        Assert.Equal(["update p", "before", "drawn", "after frame"], log);
    }
}

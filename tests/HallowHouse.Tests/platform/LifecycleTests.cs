/*
 * Checks the order in which a scene wakes, starts, updates and resumes its components. Probe
 * components write each call to a log, and the tests compare that log after running frames.
 * World.Start also runs a first update, so tests clear the log before the part they measure.
 */
using System.Collections;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Timing;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Platform;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Tests put their own list here, so that several probes write to one log and their order
        /// can be compared.
        /// </summary>
        public List<string> Log { get; set; } = [];

        public string Tag { get; set; } = "";

        public int Order { get; set; }

        public override int StartOrder => Order;

        public override void Awake() => Log.Add($"awake {Tag}");

        public override void Start() => Log.Add($"start {Tag}");

        public override void Update() => Log.Add($"update {Tag}");

        public void Ring() => Log.Add($"ring {Tag} {Scene.Clock.Now:0.00}");

        public IEnumerator Capture()
        {
            Log.Add("before");
            yield return WaitForEndOfFrame.Instance;
            Log.Add("after frame");
        }
    }

    [Fact]
    public void Everything_wakes_then_active_objects_start_in_declared_order()
    {
        var world = new TestWorld();
        var log = new List<string>();
        world.Root.Group("Game").With<Probe>(p => (p.Log, p.Tag, p.Order) = (log, "game", 100));
        world.Root.Group("Save").With<Probe>(p => (p.Log, p.Tag, p.Order) = (log, "save", -100));
        var page = world.Root.Group("Settings");
        page.With<Probe>(p => (p.Log, p.Tag) = (log, "settings"));
        page.SetActive(false);

        world.Start();

        // Waking follows the order of the tree and includes the inactive page. Starting goes by
        // StartOrder, -100 before 100, and skips that page, while updates follow the tree again.
        Assert.Equal(["awake game", "awake save", "awake settings", "start save", "start game", "update game", "update save"], log);

        log.Clear();
        page.SetActive(true);
        world.Frame();
        // Start was held back until the object became active, and comes in the next frame ahead of
        // the updates.
        Assert.Equal(["start settings", "update game", "update save", "update settings"], log);
    }

    [Fact]
    public void Delayed_calls_run_in_due_order_on_the_frame_they_fall_due()
    {
        var world = new TestWorld();
        var log = new List<string>();
        var probe = world.Root.Group("P").With<Probe>(p => (p.Log, p.Tag) = (log, "p"));
        world.Start();
        log.Clear();

        probe.Invoke(nameof(Probe.Ring), 0.5f);
        // Queued second but due first, so it alone rings in the next frame.
        probe.Invoke(nameof(Probe.Ring), 0f);
        world.Frame();
        Assert.Single(log, l => l.StartsWith("ring", StringComparison.Ordinal));

        world.Seconds(0.4);
        Assert.Single(log, l => l.StartsWith("ring", StringComparison.Ordinal));
        // About 0.4 seconds have passed, short of the 0.5 delay; 0.2 more takes the clock beyond
        // it.
        world.Seconds(0.2);
        Assert.Equal(2, log.Count(l => l.StartsWith("ring", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_routine_waiting_for_the_end_of_the_frame_resumes_after_the_frame()
    {
        var world = new TestWorld();
        var log = new List<string>();
        var probe = world.Root.Group("P").With<Probe>(p => (p.Log, p.Tag) = (log, "p"));
        world.Start();
        log.Clear();

        // Tick and EndFrame are called apart here so that "drawn" can be logged between them.
        world.Scene.Tick(TestWorld.FrameSeconds);
        // The routine runs up to its first yield at once, which puts "before" ahead of "drawn".
        probe.StartCoroutine(probe.Capture());
        log.Add("drawn");
        world.Scene.EndFrame();

        Assert.Equal(["update p", "before", "drawn", "after frame"], log);
    }
}

/*
 * Checks that `GameManager.instance` and the other singletons belong to the scene current in the
 * caller's flow of control, so that several games can live in one process. Building a HouseRun
 * makes its scene current, and the tests then compare singletons by identity, mostly through
 * `SceneObject.Scene`. One test runs Play on two threads in lockstep, one nests a turn of one
 * house inside another's on a single thread, and one looks from a flow that has inherited no
 * scene.
 */
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;
using HallowHouse.Tests.Reliability;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Platform.Scene;

/// <summary>The game's singletons belong to the scene that runs them, not to the process.</summary>
public sealed class SceneSingletonsTests
{
    private const int Steps = 40;

    [Fact]
    public async Task TwoHousesPlayedAtOnceOnTwoThreadsEachSeeOnlyTheirOwnSingletons()
    {
        // The two step in lockstep, so every step of one falls between steps of the other.
        using var lockstep = new Barrier(2);
        // Both players block at the barrier until the other arrives, so LongRunning asks for
        // dedicated threads instead of tying up pool threads.
        var walker = Task.Factory.StartNew(() => Play(lockstep, walks: true), TaskCreationOptions.LongRunning);
        var idler = Task.Factory.StartNew(() => Play(lockstep, walks: false), TaskCreationOptions.LongRunning);
        var reached = await Task.WhenAll(walker, idler);

        Assert.Equal(Panel.Room2, reached[0]);
        Assert.Equal(Panel.Room1, reached[1]);
    }

    [Fact]
    public void AHouseTickedInsideAnothersTurnHandsTheFirstOnesSingletonsBack()
    {
        var first = new HouseRun(new MemoryPreferences());
        var firstGame = GameManager.instance;
        var second = new HouseRun(new MemoryPreferences());
        Assert.NotSame(firstGame, GameManager.instance);

        // Building the second house left its scene current. Driving the first one again sets up
        // the nesting: the second's frame and tap must switch to their own scene and put this one
        // back on return.
        SceneContext.Drive(first.Scene);
        second.Frame();
        second.Tap("Pages/Title/NewGameButton");

        Assert.Same(firstGame, GameManager.instance);
        Assert.Same(first.Scene, PanelManager.instance.SceneObject.Scene);
    }

    [Fact]
    public async Task OutsideAnySceneNoSingletonIsFoundUntilAHouseIsDrivenThere()
    {
        _ = new HouseRun(new MemoryPreferences());
        Task<(GameManager? Before, GameScene Built, GameManager? After)> elsewhere;
        // Task.Run captures the execution context when it queues the work. Without the suppression
        // the task would inherit the house built above, and `before` would not be null.
        using (ExecutionContext.SuppressFlow())
        {
            // A thread of control that inherits nothing from this one.
            elsewhere = Task.Run(() =>
            {
                var before = GameManager.instance;
                var run = new HouseRun(new MemoryPreferences());
                return ((GameManager?)before, run.Scene, (GameManager?)GameManager.instance);
            });
        }

        var (before, built, after) = await elsewhere;
        Assert.Null(before);
        Assert.Same(built, after!.SceneObject.Scene);
        // The house built in the task must not become current here: this flow still sees the one
        // it built itself.
        Assert.NotSame(built, GameManager.instance.SceneObject.Scene);
    }

    private static Panel Play(Barrier lockstep, bool walks)
    {
        var run = new HouseRun(new MemoryPreferences());
        for (var step = 0; step < Steps; step++)
        {
            lockstep.SignalAndWait();
            if (walks && step == 1)
            {
                run.Tap("Pages/Title/NewGameButton");
                run.Tap("Pages/Guide/StartButton");
            }
            else if (walks && step == 2)
            {
                PanelManager.instance.ShowPanel(Panel.Room2);
            }

            run.Frame();
            Assert.Same(run.Scene, GameManager.instance.SceneObject.Scene);
            Assert.Same(run.Scene, PanelManager.instance.SceneObject.Scene);
            Assert.Same(run.Scene, SaveManager.instance.SceneObject.Scene);
            Assert.Same(run.Scene, ItemBox.instance.SceneObject.Scene);
            // The walker shows the title page at step 0 and has left the pages from step 1 on; the
            // idler stays on the title for the whole run. A singleton leaking between threads
            // would break this as well as the identity checks.
            Assert.Equal(walks && step >= 1, !GameManager.instance.ShowingPage);
        }

        return PanelManager.instance.currentPanel;
    }
}

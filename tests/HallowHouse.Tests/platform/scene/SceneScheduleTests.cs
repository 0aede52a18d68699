/*
 * Tests what lets a host skip drawing. SecondsToNextChange tells how long the scene will stay as
 * it is, and ShownLook, after Note has recorded the visuals of a drawn frame, tells whether a new
 * list would look different. The tests cover timers, routines and queued input, then the still
 * title and the ad countdown of the real game, and at last single changes to a graphic. Wake
 * covers the news that no schedule can foretell.
 */
using System.Collections;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Timing;
using HallowHouse.Platform.UI;
using HallowHouse.Tests.Core;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Platform.Scene;

/// <summary>What a host that draws only on change asks the scene: whether a frame would differ, and when it next will.</summary>
public class SceneScheduleTests
{
    private sealed class Ticking : Component
    {
        /// <summary>
        /// Empty on purpose of the tests here: only when the call falls due matters, and it leaves
        /// nothing else behind.
        /// </summary>
        public void Ring()
        {
        }

        /// <summary>
        /// Yields the given object once and ends, so one routine serves for each kind of wait.
        /// </summary>
        public static IEnumerator Waits(object? yielded)
        {
            yield return yielded;
        }
    }

    /// <summary>
    /// Null means that nothing is pending and the host may wait without limit; 0 means that the
    /// next frame is already needed.
    /// </summary>
    public static TheoryData<string, double?> Schedules => new()
    {
        { "nothing", null },
        { "a delayed call in 2 s", 2 },
        { "a routine waiting 0.5 s", 0.5 },
        { "a routine waiting for the next frame", 0 },
        { "a routine waiting for the end of the frame", 0 },
        { "a tap queued", 0 },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void TheSceneSaysWhenItNextChangesByItself(string what, double? expected)
    {
        var world = new TestWorld().Start();
        var probe = world.Root.Group("Probe").With<Ticking>();
        // The probe was added after the world started, so this frame lets it start before anything
        // is scheduled.
        world.Frame();
        switch (what)
        {
            case "a delayed call in 2 s":
                probe.Invoke(nameof(Ticking.Ring), 2);
                // A later call beside the first shows that the nearest due time is reported: 2,
                // not 3.
                probe.Invoke(nameof(Ticking.Ring), 3);
                break;
            case "a routine waiting 0.5 s":
                probe.StartCoroutine(Ticking.Waits(new WaitForSeconds(0.5f)));
                break;
            case "a routine waiting for the next frame":
                probe.StartCoroutine(Ticking.Waits(null));
                break;
            case "a routine waiting for the end of the frame":
                probe.StartCoroutine(Ticking.Waits(WaitForEndOfFrame.Instance));
                break;
            case "a tap queued":
                world.Scene.Input.Enqueue(new PointerEvent(PointerKind.Down, default));
                break;
        }

        var next = world.Scene.SecondsToNextChange();
        // Both must be null or neither, so a 0 in place of null fails here before the values are
        // compared.
        Assert.Equal(expected is null, next is null);
        if (expected is { } seconds)
        {
            Assert.Equal(seconds, next!.Value, 4);
        }
    }

    [Fact]
    public void ADelayedCallThatHasRunLeavesTheNextOneDue()
    {
        var world = new TestWorld().Start();
        var probe = world.Root.Group("Probe").With<Ticking>();
        world.Frame();
        probe.Invoke(nameof(Ticking.Ring), 0.5f);
        probe.Invoke(nameof(Ticking.Ring), 2);

        world.Seconds(1);

        // The call at 0.5 s has run and must no longer count; the one at 2 s has 2 - 1 = 1 s left.
        Assert.Equal(1, world.Scene.SecondsToNextChange()!.Value, 1);
        world.Seconds(1.1);
        // 1 + 1.1 = 2.1 s have passed, so the second call has run as well and nothing is pending.
        Assert.Null(world.Scene.SecondsToNextChange());
    }

    [Fact]
    public void TheStillTitleOfTheHouseDrawsTheSameFrameAgainAndATapChangesIt()
    {
        var game = new GameFixture().Start();
        // The banner's appearance would itself change the picture, so the test waits for it before
        // noting the look.
        Assert.True(game.World.FramesUntil(() => game.World.Ads.Layer!.BannerShown));
        game.World.Frame(2);
        var shown = new ShownLook();
        shown.Note(game.World.Scene.CollectVisuals());

        game.World.Frame(30);

        // Thirty frames have run, yet the visuals must compare equal to those noted before them.
        Assert.False(shown.Differs(game.World.Scene.CollectVisuals()));
        Assert.Null(game.World.Scene.SecondsToNextChange());
        game.NewGame();
        Assert.True(shown.Differs(game.World.Scene.CollectVisuals()));
    }

    [Fact]
    public void TheAdCountdownChangesEachWholeSecondAndNewsOfTheAdsWakesTheHost()
    {
        var game = new GameFixture(settings: new() { AdLoadSeconds = 0, RewardedAdSeconds = 3 });
        var wakes = 0;
        // The count is raised with Interlocked and read with Volatile, so it stays right even if
        // the wake comes from another thread.
        game.World.Scene.Wake.Listen(() => Interlocked.Increment(ref wakes));
        game.Start();
        game.NewGame();
        // The ad has to be loaded before the hint is tapped, and its loading must have woken the
        // host.
        Assert.True(game.World.FramesUntil(() => game.Ads.rewardedAd!.IsLoaded() && Volatile.Read(ref wakes) > 0));
        game.World.Tap("HUD/ToolBar/HintButton");
        game.World.Tap("Popups/WatchAds/AdWatchButton");

        // The ad's own news (it opened) goes out on the frames after the tap; then only the countdown is left.
        game.World.Frame(2);
        Assert.True(game.World.Ads.Layer!.OverlayShown);

        // Read together with the next change and with no frame between, so both describe the same
        // moment.
        var remaining = game.World.Ads.Layer.Remaining;
        var next = game.World.Scene.SecondsToNextChange();

        Assert.NotNull(next);
        // The countdown changes when the remaining time reaches a whole second: with 2.9 s left
        // that is 2.9 - 2 = 0.9 s away.
        Assert.Equal(remaining - Math.Floor(remaining), next.Value, 4);
        // Slightly longer than the 3 s ad, so the countdown must have stopped at 0 and ask for no
        // more frames.
        game.World.Seconds(3.1);
        Assert.Equal(0, game.World.Ads.Layer.Remaining);
        Assert.Null(game.World.Ads.Layer.SecondsToNextChange);
    }

    public static TheoryData<string> Changes => ["text", "sprite", "tint", "place", "hidden", "texture", "slicing"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeToWhatAGraphicDrawsMakesTheFrameDiffer(string change)
    {
        var world = new TestWorld();
        var label = world.Root.Widget("Label", 0, 0, 100, 40).With<Label>(l => l.Text = "one");
        var image = world.Root.Widget("Image", 0, 100, 100, 100).With<Image>(i => i.Sprite = new Sprite("ui/A"));
        using var texture = new Texture(2, 2);
        world.Root.Widget("Raw", 0, 200, 100, 100).With<RawImage>(r => r.Texture = texture);
        world.Start();
        var shown = new ShownLook();
        shown.Note(world.Scene.CollectVisuals());
        // A new string with equal text, and below it a new sprite with the same art, must not
        // count as a change: the look is compared by value, not by reference.
        label.Text = new string("one".ToCharArray());
        image.Sprite = new Sprite("ui/A");
        Assert.False(shown.Differs(world.Scene.CollectVisuals()));

        switch (change)
        {
            case "text": label.Text = "two"; break;
            case "sprite": image.Sprite = new Sprite("ui/B"); break;
            case "tint": image.Color = new Color(1, 1, 1, 0.5f); break;
            case "place": image.SceneObject.LocalPosition += new System.Numerics.Vector3(1, 0, 0); break;
            case "hidden": label.SceneObject.SetActive(false); break;
            // No pixel is written here; Apply alone must make the frame differ, though the
            // RawImage still holds the same texture object.
            case "texture": texture.Apply(); break;
            case "slicing": image.Type = ImageType.Sliced; break;
        }

        Assert.True(shown.Differs(world.Scene.CollectVisuals()));
    }
}

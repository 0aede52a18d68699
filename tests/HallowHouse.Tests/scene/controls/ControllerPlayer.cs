using System.Numerics;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene.Controls;

namespace HallowHouse.Tests.Scene.Controls;

/// <summary>
/// The real house with a controller attached as the host attaches it, played through the states the
/// test hands over: buttons pressed and released a frame apart, the focus moved by directions only.
/// </summary>
internal sealed class ControllerPlayer
{
    private static readonly ControllerButtons[] Directions =
        [ControllerButtons.DPadUp, ControllerButtons.DPadDown, ControllerButtons.DPadLeft, ControllerButtons.DPadRight];

    public ControllerPlayer(MemoryPreferences? preferences = null)
    {
        House = new HousePlayer(preferences ?? new MemoryPreferences());
        Focus = ControllerLayer.Attach(House.Scene);
        House.Frame();
    }

    public HousePlayer House { get; }

    public ControllerFocus Focus { get; }

    public GameScene Scene => House.Scene;

    /// <summary>Every press the play took, by button, for checking that no mouse was needed.</summary>
    public int Presses { get; private set; }

    public string? FocusedPath => Focus.Focused?.SceneObject.Path;

    /// <summary>Plays with the controller from now on: every tap of the house player becomes a walk of the focus and A.</summary>
    public ControllerPlayer ControllerOnly()
    {
        House.Tapper = PressByFocus;
        return this;
    }

    public void Press(ControllerButtons button) => Hold(new ControllerState(true, button, Vector2.Zero), frames: 1);

    /// <summary>Holds a state for some frames, then lets go for one.</summary>
    public void Hold(ControllerState state, int frames)
    {
        Presses++;
        Focus.Feed(state);
        House.Frame(frames);
        Focus.Feed(new ControllerState(true, ControllerButtons.None, Vector2.Zero));
        House.Frame();
    }

    /// <summary>
    /// Moves the focus to the object by direction presses alone (the shortest sequence, found by a
    /// search over where each direction leads from each target), checking each step, then presses A.
    /// </summary>
    public void PressByFocus(SceneObject obj)
    {
        MoveFocusTo(obj);
        Press(ControllerButtons.A);
    }

    /// <summary>Moves the focus to the object by direction presses alone.</summary>
    public void MoveFocusTo(SceneObject obj)
    {
        if (!Focus.RingShown)
        {
            Press(ControllerButtons.DPadDown);
        }

        foreach (var (direction, to) in WayTo(obj))
        {
            Press(direction);
            Assert.Equal(to.Path, FocusedPath);
        }

        Assert.Equal(obj.Path, FocusedPath);
    }

    private List<(ControllerButtons Direction, SceneObject To)> WayTo(SceneObject obj)
    {
        var targets = FocusTargets.Of(Scene);
        var start = Focus.Focused ?? throw new InvalidOperationException("nothing has the focus");
        var cameBy = new Dictionary<SceneObject, (SceneObject From, ControllerButtons Direction)>();
        var queue = new Queue<SceneObject>([start.SceneObject]);
        var seen = new HashSet<SceneObject> { start.SceneObject };
        while (queue.TryDequeue(out var at) && at != obj)
        {
            var here = targets.Single(t => t.Object == at);
            foreach (var direction in Directions)
            {
                var step = ControllerMap.StepOf(ControllerMap.Buttons.Single(b => b.Button == direction).Action);
                if (FocusTargets.Ahead(targets, here.Centre, step, here.Control) is { } next && seen.Add(next.Object))
                {
                    cameBy[next.Object] = (at, direction);
                    queue.Enqueue(next.Object);
                }
            }
        }

        Assert.True(obj == start.SceneObject || cameBy.ContainsKey(obj),
            $"no way of directions from {start.SceneObject.Path} to {obj.Path} among:\n" + string.Join("\n", targets.Select(t => t.Object.Path)));
        var way = new List<(ControllerButtons, SceneObject)>();
        for (var at = obj; at != start.SceneObject; at = cameBy[at].From)
        {
            way.Insert(0, (cameBy[at].Direction, at));
        }

        return way;
    }
}

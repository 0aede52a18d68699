using HallowHouse.Platform.Input;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Timing;
using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Scene;

/// <summary>
/// A scene: its top-level objects, the clock, delayed calls, routines and input. A frame runs
/// <see cref="Tick"/> (starts, input, updates, due delayed calls, layout), then the host draws, then
/// <see cref="EndFrame"/> (routines waiting for the end of the frame). While it does any of that it is
/// the current scene (<see cref="SceneContext"/>), whose singletons the game reads.
/// </summary>
public sealed partial class GameScene
{
    private readonly List<SceneObject> roots = [];
    private readonly UpdateDetector updates = new();
    private bool started;
    private bool startsPending;

    public GameScene(PlatformServices services)
    {
        Services = services;
        Timers = new TimerQueue(Clock);
        Routines = new RoutineRunner(Clock);
        Input = new InputRouter(this);
    }

    public PlatformServices Services { get; }

    public GameClock Clock { get; } = new();

    public TimerQueue Timers { get; }

    public RoutineRunner Routines { get; }

    public InputRouter Input { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Raised after anything that may change what the scene shows (for the inspector).</summary>
    public event Action? Changed;

    public SceneObject CreateRoot(string name)
    {
        var root = new SceneObject(name);
        AddRoot(root);
        return root;
    }

    public void AddRoot(SceneObject root)
    {
        root.OwnScene = this;
        roots.Add(root);
        OnObjectAttached(root);
    }

    /// <summary>
    /// Starts the scene: every component is awakened (active or not), then the components of active
    /// objects start in ascending start order.
    /// </summary>
    public void StartScene()
    {
        if (started)
        {
            return;
        }

        using var current = SceneContext.Enter(this);
        started = true;
        foreach (var c in AllComponents())
        {
            Awaken(c);
        }

        RunPendingStarts();
    }

    /// <summary>One frame up to drawing: pending starts, input, updates, due delayed calls and layout.</summary>
    public void Tick(float deltaSeconds)
    {
        using var current = SceneContext.Enter(this);
        StartScene();
        Clock.Advance(deltaSeconds);
        RunPendingStarts();
        Input.ProcessQueued();
        RunPendingStarts();
        // An Update that changes the tree leaves this frame's list as it was.
        var updatingNow = Updating();
        for (var i = 0; i < updatingNow.Count; i++)
        {
            var c = updatingNow[i];
            if (c.Started && IsActiveHere(c))
            {
                c.Update();
            }
        }

        Routines.RunFrame();
        Timers.RunDue();
        ApplyLayouts();
        Changed?.Invoke();
    }

    /// <summary>After the frame has been drawn: resume routines that waited for it.</summary>
    public void EndFrame()
    {
        using var current = SceneContext.Enter(this);
        Routines.RunEndOfFrame();
        ApplyLayouts();
    }

    public void Shutdown()
    {
        using var current = SceneContext.Enter(this);
        foreach (var c in AllComponents())
        {
            c.OnDestroy();
        }
    }

    /// <summary>Lays out every active layout so that drawing and tapping see the current arrangement.</summary>
    public void ApplyLayouts()
    {
        foreach (var layout in Layouts())
        {
            if (IsActiveHere(layout))
            {
                layout.Apply();
            }
        }
    }

    /// <summary>Every component in tree order.</summary>
    public IEnumerable<Component> AllComponents()
    {
        foreach (var root in roots.ToArray())
        {
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                yield return c;
            }
        }
    }

    /// <summary>Every component of an object active in the hierarchy, in tree order.</summary>
    public IEnumerable<Component> ActiveComponents()
    {
        foreach (var root in roots.ToArray())
        {
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: false))
            {
                yield return c;
            }
        }
    }

    internal void OnActivated(SceneObject obj) => startsPending = true;

    internal void OnComponentAdded(Component component)
    {
        TreeChanged();
        if (started)
        {
            Awaken(component);
            startsPending = true;
        }
    }

    internal void OnObjectAttached(SceneObject obj)
    {
        TreeChanged();
        if (!started)
        {
            return;
        }

        foreach (var c in obj.GetComponentsInChildren<Component>(includeInactive: true))
        {
            Awaken(c);
        }

        startsPending = true;
    }

    private void Awaken(Component c)
    {
        if (c.Awoken)
        {
            return;
        }

        using var current = SceneContext.Enter(this);
        c.Awoken = true;
        c.Awake();
    }

    private void RunPendingStarts()
    {
        if (!startsPending && Clock.FrameCount > 0)
        {
            return;
        }

        startsPending = false;
        var waiting = NotStarted();
        var toStart = waiting.Where(c => !c.Started && IsActiveHere(c)).OrderBy(c => c.StartOrder).ToList();
        foreach (var c in toStart)
        {
            if (c.Started || !c.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            c.Started = true;
            c.Start();
        }

        // Those started leave the list, unless a start changed the tree and the list is a new one.
        waiting.RemoveAll(c => c.Started);

        if (startsPending)
        {
            RunPendingStarts();
        }
    }
}

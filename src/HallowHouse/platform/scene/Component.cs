using System.Collections;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Timing;

namespace HallowHouse.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. The lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the scene starts (or when the component joins a running scene),
/// active or not; singletons publish their <c>instance</c> here.</item>
/// <item><see cref="Start"/> once, the first time the object is active in the hierarchy, before its first
/// <see cref="Update"/>; at scene start in ascending <see cref="StartOrder"/>, then in creation order.</item>
/// <item><see cref="Update"/> once per frame while active.</item>
/// <item><see cref="OnDestroy"/> when the scene shuts down.</item>
/// </list>
/// Components added or activated during a frame start between frames.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>Lower starts earlier; the default is 0.</summary>
    public virtual int StartOrder => 0;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>The scene this component lives in; throws when it is not in a scene.</summary>
    protected GameScene Scene => SceneObject.Scene ?? throw new InvalidOperationException("Component is not in a scene.");

    protected PlatformServices Services => Scene.Services;

    public virtual void Awake()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void OnDestroy()
    {
    }

    /// <summary>
    /// For a component whose Update changes what is shown as time passes (a countdown): scene
    /// seconds until its next change, 0 for every frame; null while it changes nothing by itself.
    /// </summary>
    public virtual double? SecondsToNextChange => null;

    /// <summary>Calls the operation named <paramref name="methodName"/> of this component after <paramref name="seconds"/>.</summary>
    public void Invoke(string methodName, float seconds) => Scene.Timers.Schedule(this, methodName, seconds);

    /// <summary>Runs a routine; it may yield <see cref="WaitForEndOfFrame"/>, <see cref="WaitForSeconds"/> or null (next frame).</summary>
    public void StartCoroutine(IEnumerator routine) => Scene.Routines.Start(routine);

    internal void Attach(SceneObject owner) => sceneObject = owner;

    /// <summary>A member-by-member copy for copying objects; override to copy owned collections.</summary>
    protected internal virtual Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.Awoken = false;
        copy.Started = false;
        return copy;
    }
}

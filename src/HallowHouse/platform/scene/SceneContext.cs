namespace HallowHouse.Platform.Scene;

/// <summary>
/// The scene the game's singletons belong to on this thread of control: the one that is starting,
/// ticking, taking input or shutting down, or the one a host or a test drives. Each singleton's
/// <c>instance</c> reads its own scene's here, so two houses on two threads never see each other's.
/// </summary>
public static class SceneContext
{
    // Flows with the logical thread (into tasks and across awaits), not with the OS thread.
    private static readonly AsyncLocal<GameScene?> Running = new();

    /// <summary>The scene in charge here, or null outside any scene.</summary>
    public static GameScene? Current => Running.Value;

    /// <summary>Makes the scene current for the rest of this thread of control (hosts and tests).</summary>
    public static void Drive(GameScene scene) => Running.Value = scene;

    /// <summary>The singleton of type <typeparamref name="T"/> the current scene has published, or null.</summary>
    public static T? Instance<T>()
        where T : Component => Running.Value?.Singleton<T>();

    /// <summary>Publishes (or with null withdraws) the current scene's singleton of this type.</summary>
    public static void Publish<T>(T? value)
        where T : Component
    {
        var scene = Running.Value ?? throw new InvalidOperationException($"{typeof(T).Name}.instance was set outside a running scene.");
        scene.Publish(value);
    }

    /// <summary>Makes the scene current until the returned scope ends, then hands back the one before.</summary>
    internal static Scope Enter(GameScene scene)
    {
        var previous = Running.Value;
        if (!ReferenceEquals(previous, scene))
        {
            Running.Value = scene;
        }

        return new Scope(previous, scene);
    }

    internal readonly struct Scope(GameScene? previous, GameScene entered) : IDisposable
    {
        public void Dispose()
        {
            if (!ReferenceEquals(previous, entered))
            {
                Running.Value = previous;
            }
        }
    }
}

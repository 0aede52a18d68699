namespace HallowHouse.Platform.Scene;

public sealed partial class GameScene
{
    // The singletons this scene's components published in Awake, by type: theirs alone, so a second
    // house in the process keeps its own.
    private readonly Dictionary<Type, Component> singletons = [];

    public T? Singleton<T>()
        where T : Component => singletons.TryGetValue(typeof(T), out var found) ? (T)found : null;

    internal void Publish<T>(T? value)
        where T : Component
    {
        if (value is null)
        {
            singletons.Remove(typeof(T));
        }
        else
        {
            singletons[typeof(T)] = value;
        }
    }
}

namespace HallowHouse.Platform.Scene;

public sealed partial class GameScene
{
    /// <summary>
    /// Finds an active object by name, or by a "/"-path of names (each step an active child), over the
    /// whole scene in tree order. Hidden objects, and objects below hidden ones, are not found.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        var first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var obj in Named(first))
        {
            if (IsActiveHere(obj) && (slash < 0 ? obj : ActiveChildAt(obj, nameOrPath.AsSpan(slash + 1))) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // The active child at a "/"-path of names below obj, each step the first active child so named.
    private static SceneObject? ActiveChildAt(SceneObject obj, ReadOnlySpan<char> path)
    {
        var current = obj;
        foreach (var range in path.Split('/'))
        {
            var name = path[range];
            SceneObject? next = null;
            foreach (var child in current.Children)
            {
                if (child.ActiveSelf && name.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object, in tree order.</summary>
    public T? FindComponent<T>()
        where T : class => ActiveComponents().OfType<T>().FirstOrDefault();
}

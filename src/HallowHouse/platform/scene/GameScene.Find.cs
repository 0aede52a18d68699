namespace HallowHouse.Platform.Scene;

public sealed partial class GameScene
{
    /// <summary>
    /// Finds an active object by name, or by a "/"-path of names (each step an active child), over the
    /// whole scene in tree order. Hidden objects, and objects below hidden ones, are not found.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        var parts = nameOrPath.Split('/');
        foreach (var root in roots.ToArray())
        {
            var found = FindActive(root, parts);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object, in tree order.</summary>
    public T? FindComponent<T>()
        where T : class => ActiveComponents().OfType<T>().FirstOrDefault();

    private static SceneObject? FindActive(SceneObject obj, string[] parts)
    {
        if (!obj.ActiveSelf)
        {
            return null;
        }

        if (obj.Name == parts[0])
        {
            var current = obj;
            for (var i = 1; i < parts.Length && current is not null; i++)
            {
                current = current.Children.FirstOrDefault(c => c.ActiveSelf && c.Name == parts[i]);
            }

            if (current is not null)
            {
                return current;
            }
        }

        foreach (var child in obj.Children)
        {
            var found = FindActive(child, parts);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}

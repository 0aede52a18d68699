using System.Reflection;

namespace HallowHouse.Platform.Scene;

/// <summary>Tells which component types override Update, so that the frame skips the rest.</summary>
internal sealed class UpdateDetector
{
    private readonly Dictionary<Type, bool> cache = [];

    public bool HasUpdate(Component c)
    {
        var type = c.GetType();
        if (!cache.TryGetValue(type, out var has))
        {
            has = type.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.Public, [])?.DeclaringType != typeof(Component);
            cache[type] = has;
        }

        return has;
    }
}

using System.Reflection;

namespace HallowHouse.Platform.Scene;

/// <summary>
/// What the singletons of an assembly have published in their <c>instance</c> fields. A second scene
/// woken for a moment publishes its own there; this hands the first scene's back.
/// </summary>
public sealed class SingletonInstances
{
    private readonly (FieldInfo Field, object? Value)[] published;

    private SingletonInstances((FieldInfo, object?)[] published) => this.published = published;

    /// <summary>Every public static field named <c>instance</c> whose type is the component declaring it.</summary>
    public static IReadOnlyList<FieldInfo> FieldsOf(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)))
            .Select(t => t.GetField("instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .OfType<FieldInfo>()
            .Where(f => f.FieldType == f.DeclaringType)
            .ToArray();

    public static SingletonInstances Capture(IReadOnlyList<FieldInfo> fields) =>
        new(fields.Select(f => (f, f.GetValue(null))).ToArray());

    public void Restore()
    {
        foreach (var (field, value) in published)
        {
            field.SetValue(null, value);
        }
    }
}

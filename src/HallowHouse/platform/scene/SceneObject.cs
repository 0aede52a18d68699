using System.Numerics;

namespace HallowHouse.Platform.Scene;

/// <summary>
/// A named node of the scene tree. It has a local transform (position, rotation about the axis out
/// of the screen in degrees, scale), ordered children and components, and an active flag; an object
/// is active in the hierarchy only when it and all its ancestors are active.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private string name;

    public SceneObject(string name, SceneObject? parent = null)
    {
        this.name = name;
        parent?.AddChild(this);
    }

    public string Name
    {
        get => name;
        set
        {
            name = value;
            Scene?.OnObjectRenamed();
        }
    }

    public SceneObject? Parent { get; private set; }

    /// <summary>The scene this object belongs to, through its root.</summary>
    public GameScene? Scene => Parent is null ? OwnScene : Parent.Scene;

    internal GameScene? OwnScene { get; set; }

    public Vector3 LocalPosition { get; set; }

    /// <summary>Rotation about the axis out of the screen, in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true);

    public int ChildCount => children.Count;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Raised after <see cref="ActiveSelf"/> has changed (not copied with the object).</summary>
    public event Action<SceneObject>? ActiveSelfChanged;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        if (value)
        {
            Scene?.OnActivated(this);
        }

        ActiveSelfChanged?.Invoke(this);
    }

    public SceneObject GetChild(int index) => children[index];

    /// <summary>Finds a child or a "/"-path of children below this object, active or not.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.children.Find(c => c.Name == part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public T AttachComponent<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = true)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }

        foreach (var c in components)
        {
            if (c is T match)
            {
                yield return match;
            }
        }

        foreach (var child in children.ToArray())
        {
            foreach (var match in child.GetComponentsInChildren<T>(includeInactive))
            {
                yield return match;
            }
        }
    }

    public void AddChild(SceneObject child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        Scene?.OnObjectAttached(child);
    }

    /// <summary>
    /// Copies this object with its children and components (each component copied member by member)
    /// and attaches the copy as the last child of <paramref name="parent"/>, keeping its place in the world.
    /// </summary>
    public SceneObject Instantiate(SceneObject parent)
    {
        var copy = CloneTree();
        var world = WorldMatrix();
        if (Matrix3x2.Invert(parent.WorldMatrix(), out var inverse))
        {
            var local = world * inverse;
            var sx = MathF.Sqrt((local.M11 * local.M11) + (local.M12 * local.M12));
            var sy = MathF.Sqrt((local.M21 * local.M21) + (local.M22 * local.M22));
            copy.LocalPosition = new Vector3(local.M31, local.M32, LocalPosition.Z);
            copy.LocalRotation = MathF.Atan2(local.M12, local.M11) * 180f / MathF.PI;
            copy.LocalScale = new Vector3(sx, sy, LocalScale.Z);
        }

        parent.AddChild(copy);
        return copy;
    }

    /// <summary>Local to world transform (world units are canvas pixels, y up).</summary>
    public Matrix3x2 WorldMatrix()
    {
        var local = LocalMatrix();
        return Parent is null ? local : local * Parent.WorldMatrix();
    }

    /// <summary>The plane is 2D: depth and the depth scale take no part in the transform.</summary>
    public Matrix3x2 LocalMatrix() => LocalMatrixOf(LocalScale, LocalRotation, LocalPosition);

    /// <summary>The local transform an object would have with this scale, rotation (degrees) and position.</summary>
    public static Matrix3x2 LocalMatrixOf(Vector3 scale, float rotation, Vector3 position) =>
        Matrix3x2.CreateScale(scale.X, scale.Y)
        * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(position.X, position.Y);

    public Vector2 WorldPosition => Vector2.Transform(Vector2.Zero, WorldMatrix());

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public override string ToString() => Path;

    private SceneObject CloneTree()
    {
        var copy = new SceneObject(Name)
        {
            LocalPosition = LocalPosition,
            LocalRotation = LocalRotation,
            LocalScale = LocalScale,
            activeSelf = activeSelf,
        };
        foreach (var c in components)
        {
            var clone = c.CloneForCopy();
            clone.Attach(copy);
            copy.components.Add(clone);
        }

        foreach (var child in children)
        {
            var childCopy = child.CloneTree();
            childCopy.Parent = copy;
            copy.children.Add(childCopy);
        }

        return copy;
    }
}

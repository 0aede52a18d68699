namespace HallowHouse.Scene.Locks;

/// <summary>One control of a lock; <see cref="Child"/> is its display, placed relative to the control's top-left.</summary>
public sealed class LockControlSheet
{
    public float[]? Rect { get; init; }

    public string? Art { get; init; }

    public LockControlChildSheet? Child { get; init; }
}

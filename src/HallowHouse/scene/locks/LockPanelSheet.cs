namespace HallowHouse.Scene.Locks;

/// <summary>The placement sheet of a lock panel: its background, the lock view and the opened view.</summary>
public sealed class LockPanelSheet
{
    public string Panel { get; init; } = "";

    public string? Background { get; init; }

    public LockPasswordSheet Password { get; init; } = new();

    public LockClearSheet Clear { get; init; } = new();
}

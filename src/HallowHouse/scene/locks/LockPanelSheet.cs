namespace HallowHouse.Scene.Locks;

/// <summary>The placement sheet of a lock panel: its background, the lock view and the opened view.</summary>
public sealed class LockPanelSheet
{
    // A member the sheet leaves out (or writes as null) reads as empty.
    private readonly string panel = "";
    private readonly LockPasswordSheet password = new();
    private readonly LockClearSheet clear = new();

    public string Panel { get => panel; init => panel = value ?? ""; }

    public string? Background { get; init; }

    public LockPasswordSheet Password { get => password; init => password = value ?? new(); }

    public LockClearSheet Clear { get => clear; init => clear = value ?? new(); }
}

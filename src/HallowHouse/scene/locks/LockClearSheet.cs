namespace HallowHouse.Scene.Locks;

/// <summary>The opened view of a lock panel's sheet ("ClearPanel"); its elements use the room roles.</summary>
public sealed class LockClearSheet
{
    public string? Art { get; init; }

    private readonly List<SheetElement> elements = [];

    public List<SheetElement> Elements { get => elements; init => elements = value ?? []; }
}

namespace HallowHouse.Scene.Sheets;

/// <summary>The opened view of a lock panel (scene child "ClearPanel"): its picture and its elements.</summary>
public sealed record ClearGroup
{
    public string? Art { get; init; }

    public IReadOnlyList<SheetElement> Elements { get; init => field = value ?? []; } = [];
}

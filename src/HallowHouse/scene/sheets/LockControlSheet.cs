namespace HallowHouse.Scene.Sheets;

/// <summary>
/// One control of a lock; <see cref="Child"/> is its display, placed relative to the control's top-left.
/// A text lock may instead give an up and a down control per position: <see cref="Index"/> names the
/// position, <see cref="Dir"/> the direction, and <see cref="Letter"/> the letter's place on the panel.
/// </summary>
public sealed class LockControlSheet
{
    public SheetRect? Rect { get; init; }

    public string? Art { get; init; }

    public LockControlChildSheet? Child { get; init; }

    public int? Index { get; init; }

    /// <summary>"up" or "down".</summary>
    public string? Dir { get; init; }

    /// <summary>The position's letter, its rect on the panel.</summary>
    public LockControlChildSheet? Letter { get; init; }
}

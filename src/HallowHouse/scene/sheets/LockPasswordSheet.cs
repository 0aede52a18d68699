namespace HallowHouse.Scene.Sheets;

/// <summary>
/// The lock view of a lock panel's sheet (its "password" group): what is drawn and where. What the
/// code means (the variant, the code, the clues, a dial's angles and start, a graph's marks) is the
/// lock's rule, given once in the lock catalogue and never here.
/// </summary>
public sealed record LockPasswordSheet
{
    /// <summary>The lock view's own picture.</summary>
    public string? Art { get; init; }

    /// <summary>One per code position, or one per button for angle and sequence locks, in order.</summary>
    public IReadOnlyList<LockControlSheet> Controls { get; init => field = value ?? []; } = [];

    /// <summary>Lock controls such as a reset, and room elements (pictures, spots) that the house places in the lock view.</summary>
    public IReadOnlyList<SheetElement> Elements { get; init => field = value ?? []; } = [];

    /// <summary>Symbol locks: the art of each value of a position, in the code's order.</summary>
    public IReadOnlyList<string>? Symbols { get; init; }

    /// <summary>Slider locks: the heights of each value above the control's centre, as drawn.</summary>
    public IReadOnlyList<float>? PositionY { get; init; }

    /// <summary>Graph locks: the upward spacing of a column's marks.</summary>
    public float? MarkStep { get; init; }

    /// <summary>Angle locks: the picture that leans (its art and rect).</summary>
    public SheetElement? Picture { get; init; }
}

using HallowHouse.Locks;

namespace HallowHouse.Scene.Locks;

/// <summary>
/// The puzzle side of one lock: its variant, code, clues and the values its variant needs. Values that
/// give the code its meaning (symbols of a text lock, angles, start values, marks per column) come
/// from the rule before the sheet; drawn values (sprites, heights) come from the sheet before the rule.
/// </summary>
public sealed record LockRule(
    ObjWithPasswqrd.Type Type,
    LockVariant Variant,
    string Password,
    IReadOnlyList<KeyPanel.PassHint> CheckHint)
{
    /// <summary>Text locks: the symbols, comma-separated; empty for the capital letters.</summary>
    public string? TextSet { get; init; }

    /// <summary>Symbol locks: art ids of the cycle, used when the sheet draws none.</summary>
    public IReadOnlyList<string>? Symbols { get; init; }

    /// <summary>Dial locks: the angles of the cycle; angle locks: the lean for each button.</summary>
    public IReadOnlyList<float>? Rotation { get; init; }

    /// <summary>Dial locks: the start value of each dial, comma-separated.</summary>
    public string? InitIndex { get; init; }

    /// <summary>Slider locks: the heights of the cycle above the control's centre, used when the sheet gives none.</summary>
    public IReadOnlyList<float>? PositionY { get; init; }

    /// <summary>Graph locks: the marks of a full column.</summary>
    public int? MaxValue { get; init; }

    /// <summary>The number of pieces of the code.</summary>
    public int Positions => Password.Split(',').Length;
}

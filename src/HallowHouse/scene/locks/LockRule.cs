using HallowHouse.Locks;

namespace HallowHouse.Scene.Locks;

/// <summary>
/// The puzzle side of one lock: its variant, code, clues and the values that give the code its meaning
/// (the letters of a text lock, a dial's angles and start, an angle lock's leans, a graph's marks). Each
/// is given here only; what is drawn (controls, sprites, a slider's heights) is given by the sheet only.
/// </summary>
public sealed record LockRule(
    ObjWithPasswqrd.Type Type,
    LockVariant Variant,
    string Password,
    IReadOnlyList<KeyPanel.PassHint> CheckHint)
{
    /// <summary>Text locks: the symbols, comma-separated; empty for the capital letters.</summary>
    public string? TextSet { get; init; }

    /// <summary>Dial locks: the angles of the cycle; angle locks: the lean for each button.</summary>
    public IReadOnlyList<float>? Rotation { get; init; }

    /// <summary>Dial locks: the start value of each dial, comma-separated.</summary>
    public string? InitIndex { get; init; }

    /// <summary>Graph locks: the marks of a full column.</summary>
    public int? MaxValue { get; init; }

    /// <summary>The number of pieces of the code.</summary>
    public int Positions => Password.Split(',').Length;
}

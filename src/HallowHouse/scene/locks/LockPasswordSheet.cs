namespace HallowHouse.Scene.Locks;

/// <summary>The lock view of a lock panel's sheet ("PasswordPanel").</summary>
public sealed class LockPasswordSheet
{
    private readonly List<LockControlSheet> controls = [];
    private readonly List<SheetElement> elements = [];

    public string? Art { get; init; }

    public string? Variant { get; init; }

    /// <summary>One per code position, or one per button for angle and sequence locks, in order.</summary>
    public List<LockControlSheet> Controls { get => controls; init => controls = value ?? []; }

    public List<string>? Symbols { get; init; }

    public List<float>? Rotation { get; init; }

    public string? InitIndex { get; init; }

    public List<float>? PositionY { get; init; }

    public int? MaxValue { get; init; }

    /// <summary>Graph locks: the upward spacing of a column's marks.</summary>
    public float? MarkStep { get; init; }

    /// <summary>Angle locks: the picture that leans.</summary>
    public SheetPicture? Picture { get; init; }

    public List<SheetElement> Elements { get => elements; init => elements = value ?? []; }
}

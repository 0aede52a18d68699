namespace HallowHouse.Scene.Sheets;

/// <summary>The display of a control: the digit or letter, the cycling picture, the dial, the knob or the first mark.</summary>
public sealed class LockControlChildSheet
{
    public SheetRect? Rect { get; init; }

    public string? Art { get; init; }

    public string? TextColor { get; init; }

    public float? TextSize { get; init; }
}

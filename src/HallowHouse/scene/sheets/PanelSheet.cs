using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Sheets;

/// <summary>
/// The placement sheet of one panel. A lock panel has a <see cref="Password"/> group (the lock view)
/// and a <see cref="Clear"/> group (the opened view); its <see cref="Elements"/> lie over both views.
/// </summary>
public sealed record PanelSheet
{
    public required string Panel { get; init; }

    /// <summary>Drawn under everything else of the panel.</summary>
    public string? Background { get; init; }

    public IReadOnlyList<SheetElement> Elements { get; init => field = value ?? []; } = [];

    public LockPasswordSheet? Password { get; init; }

    public ClearGroup? Clear { get; init; }

    /// <summary>The password group's own picture.</summary>
    [JsonIgnore]
    public string? PasswordArt => Password?.Art;

    /// <summary>The password group's elements: lock controls such as a reset, and room elements
    /// (pictures, spots) that the house places in the lock view.</summary>
    [JsonIgnore]
    public IReadOnlyList<SheetElement> PasswordElements => Password?.Elements ?? [];

    public bool IsLockPanel => Password is not null;
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Sheets;

/// <summary>
/// The placement sheet of one panel. A lock panel has a <see cref="Password"/> group (the lock view,
/// kept as the sheet gives it for the lock builder) and a <see cref="Clear"/> group (the opened view);
/// its <see cref="Elements"/> lie over both views.
/// </summary>
public sealed record PanelSheet
{
    public required string Panel { get; init; }

    /// <summary>Drawn under everything else of the panel.</summary>
    public string? Background { get; init; }

    public IReadOnlyList<SheetElement> Elements { get; init => field = value ?? []; } = [];

    public JsonElement? Password { get; init; }

    public ClearGroup? Clear { get; init; }

    /// <summary>The password group's own picture, read from <see cref="Password"/>.</summary>
    [JsonIgnore]
    public string? PasswordArt { get; init; }

    /// <summary>The password group's elements, read from <see cref="Password"/>: lock controls such as
    /// a reset, and room elements (pictures, spots) that the house places in the lock view.</summary>
    [JsonIgnore]
    public IReadOnlyList<SheetElement> PasswordElements { get; init; } = [];

    public bool IsLockPanel => Password is not null;
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Locks;

/// <summary>
/// One element of a sheet: the common members read, and the whole element kept for the builder that
/// knows its role (movers, pickups, spots and the like).
/// </summary>
[JsonConverter(typeof(SheetElementConverter))]
public sealed class SheetElement
{
    public string Role { get; init; } = "";

    public string? Name { get; init; }

    public string? Art { get; init; }

    public float[]? Rect { get; init; }

    /// <summary>The element as written, with every member.</summary>
    public JsonElement Data { get; init; }
}

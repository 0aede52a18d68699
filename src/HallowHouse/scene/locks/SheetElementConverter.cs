/*
 * Parses each element into a detached JsonElement first, then takes the typed members from it, so
 * a builder can still read the members this converter doesn't know. Writing puts that kept element
 * back out unchanged by the typed members.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Locks;

/// <summary>Reads an element's common members and keeps the whole element for the builder that knows its role.</summary>
internal sealed class SheetElementConverter : JsonConverter<SheetElement>
{
    public override SheetElement Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var data = JsonElement.ParseValue(ref reader);
        if (data.ValueKind != JsonValueKind.Object)
        {
            // LockPasswordSheet.Of catches this JsonException and rethrows it with the panel's
            // name.
            throw new JsonException("an element is an object");
        }

        return new SheetElement
        {
            Role = Text(data, "role") ?? "",
            Name = Text(data, "name"),
            Art = Text(data, "art"),
            Rect = data.TryGetProperty("rect", out var rect) ? Numbers(rect) : null,
            Data = data,
        };
    }

    public override void Write(Utf8JsonWriter writer, SheetElement value, JsonSerializerOptions options) =>
        value.Data.WriteTo(writer);

    /// <summary>
    /// Names match by exact case here, whatever the serializer options say; a missing or non-string
    /// value gives null.
    /// </summary>
    private static string? Text(JsonElement data, string name) =>
        data.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// An absent rect stays null, but a rect written as null throws here. The count is left to
    /// SheetRect.From, which demands four.
    /// </summary>
    private static float[] Numbers(JsonElement array) =>
        array.ValueKind == JsonValueKind.Array
            ? [.. array.EnumerateArray().Select(n => n.ValueKind == JsonValueKind.Number ? n.GetSingle() : throw new JsonException("a rect holds numbers"))]
            : throw new JsonException("a rect is an array");
}

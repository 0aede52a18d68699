/*
 * Turns a four-number JSON array into a SheetRect and back, and rejects malformed arrays with a
 * JsonException, which SheetLoader.Parse rethrows as InvalidDataException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Sheets;

/// <summary>Reads and writes a sheet rectangle as its four numbers [x, y, w, h].</summary>
public sealed class SheetRectConverter : JsonConverter<SheetRect>
{
    public override SheetRect Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A rect is an array [x, y, w, h].");
        }

        var values = new List<float>(4);
        // Ends on the closing bracket, where the serializer expects a converter to leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            values.Add(reader.GetSingle());
        }

        // X and Y may be negative, but a size may not: [-5, 0, 0, 20] passes, while [0, 0, -1, 20]
        // and [0, 0, 10] fail.
        if (values.Count != 4 || values[2] < 0 || values[3] < 0)
        {
            throw new JsonException($"A rect needs four numbers with a size of zero or more, not [{string.Join(", ", values)}].");
        }

        return new SheetRect(values[0], values[1], values[2], values[3]);
    }

    public override void Write(Utf8JsonWriter writer, SheetRect value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Width);
        writer.WriteNumberValue(value.Height);
        writer.WriteEndArray();
    }
}

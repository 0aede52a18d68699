using System.Text.Json;
using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Locks;

/// <summary>Reads lock panels' placement sheets (assets/art/layout/KeyPanel_*.json).</summary>
public static class LockPanelSheetReader
{
    public static LockPanelSheet Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>A sheet from its text; a sheet that cannot be read is a mistake in the shipped art and is thrown.</summary>
    public static LockPanelSheet Parse(string json, string source = "sheet")
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            Converters = { new ElementConverter() },
        };
        LockPanelSheet? sheet;
        try
        {
            sheet = JsonSerializer.Deserialize<LockPanelSheet>(json, options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"{source}: not a lock panel sheet ({e.Message})", e);
        }

        if (sheet is null || sheet.Panel.Length == 0)
        {
            throw new FormatException($"{source}: a lock panel sheet names its panel");
        }

        return sheet;
    }

    private sealed class ElementConverter : JsonConverter<SheetElement>
    {
        public override SheetElement Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var data = JsonElement.ParseValue(ref reader);
            if (data.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("an element is an object");
            }

            return new SheetElement
            {
                Role = Text(data, "role") ?? "",
                Name = Text(data, "name"),
                Art = Text(data, "art"),
                Rect = data.TryGetProperty("rect", out var rect) ? rect.Deserialize<float[]>() : null,
                Index = data.TryGetProperty("index", out var index) && index.ValueKind == JsonValueKind.Number ? index.GetInt32() : null,
                Data = data,
            };
        }

        public override void Write(Utf8JsonWriter writer, SheetElement value, JsonSerializerOptions options) =>
            value.Data.WriteTo(writer);

        private static string? Text(JsonElement data, string name) =>
            data.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Sheets;

/// <summary>
/// Reads placement sheets, each in one pass into its typed model. A key the model does not know, or
/// one given twice, is an error, so no sheet data is silently lost or overridden.
/// </summary>
public sealed class SheetLoader
{
    private readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
        TypeInfoResolver = SheetJson.Default,
    };

    /// <summary>The sheets shipped with the game, copied next to the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "art", "layout");

    /// <summary>Every sheet of the folder, by panel name.</summary>
    public IReadOnlyDictionary<string, PanelSheet> LoadFolder(string folder)
    {
        var sheets = new Dictionary<string, PanelSheet>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var sheet = LoadFile(file);
            if (!sheets.TryAdd(sheet.Panel, sheet))
            {
                throw new InvalidDataException($"{file}: a second sheet for the panel {sheet.Panel}.");
            }
        }

        return sheets;
    }

    public PanelSheet LoadFile(string file)
    {
        try
        {
            var sheet = Parse(File.ReadAllText(file));
            var expected = Path.GetFileNameWithoutExtension(file);
            return sheet.Panel == expected
                ? sheet
                : throw new InvalidDataException($"the sheet names the panel {sheet.Panel}, its file {expected}.");
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }
    }

    public PanelSheet Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<PanelSheet>(json, options)
                ?? throw new InvalidDataException("the sheet is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }
}

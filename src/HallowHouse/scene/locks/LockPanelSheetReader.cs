using System.Text.Json;

namespace HallowHouse.Scene.Locks;

/// <summary>Reads lock panels' placement sheets (assets/art/layout/KeyPanel_*.json).</summary>
public static class LockPanelSheetReader
{
    public static LockPanelSheet Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>A sheet from its text; a sheet that cannot be read is a mistake in the shipped art and is thrown.</summary>
    public static LockPanelSheet Parse(string json, string source = "sheet")
    {
        LockPanelSheet? sheet;
        try
        {
            sheet = JsonSerializer.Deserialize(json, LockPanelSheetJson.Default.LockPanelSheet);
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
}

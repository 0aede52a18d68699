using System.Text.Json;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop.Startup;

/// <summary>Reads the installation's settings.json; absent or unreadable means the shipped defaults.</summary>
public static class SettingsFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static AppSettings Read(string path, ILog log)
    {
        try
        {
            if (!File.Exists(path))
            {
                return new AppSettings();
            }

            return JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(path), Options)
                ?? throw new JsonException("The settings file holds null.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Log($"settings: {path} is unreadable ({e.Message}); using the defaults");
            return new AppSettings();
        }
    }
}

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

            var read = JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(path), Options)
                ?? throw new JsonException("The settings file holds null.");
            return WithUsableDurations(read, path, log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Log($"settings: {path} is unreadable ({e.Message}); using the defaults");
            return new AppSettings();
        }
    }

    /// <summary>The longest an ad may take to load or must be watched; longer is a mistake, not a wish.</summary>
    public const double MaxAdSeconds = 600;

    // A negative time granted the reward at once, a huge one never showed the ad: each falls back to its default.
    private static AppSettings WithUsableDurations(AppSettings read, string path, ILog log)
    {
        var defaults = new AppSettings();
        double Usable(string name, double value, double fallback)
        {
            if (double.IsFinite(value) && value is >= 0 and <= MaxAdSeconds)
            {
                return value;
            }

            log.Log($"settings: {name} in {path} must be 0 to {MaxAdSeconds} seconds; using {fallback}");
            return fallback;
        }

        return read with
        {
            AdLoadSeconds = Usable("adLoadSeconds", read.AdLoadSeconds, defaults.AdLoadSeconds),
            RewardedAdSeconds = Usable("rewardedAdSeconds", read.RewardedAdSeconds, defaults.RewardedAdSeconds),
        };
    }
}

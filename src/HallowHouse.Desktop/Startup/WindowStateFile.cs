using System.Text.Json;
using System.Text.Json.Nodes;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Desktop.Startup;

/// <summary>
/// Keeps the window's place in settings.json under "window", leaving every other setting as it is.
/// A file that cannot be read or written costs only the remembered place, never the game.
/// </summary>
public static class WindowStateFile
{
    private const string Member = "window";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public static WindowState? Read(string settingsPath, ILog log)
    {
        try
        {
            if (!File.Exists(settingsPath) || Load(settingsPath)?[Member] is not { } node)
            {
                return null;
            }

            return node.Deserialize<WindowState>(Options) is { IsUsable: true } state ? state : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            log.Log($"window: the remembered window in {settingsPath} is unreadable ({e.Message})");
            return null;
        }
    }

    /// <summary>Writes the state into the file atomically: a reader sees the old file or the new one, never half of one.</summary>
    public static bool Write(string settingsPath, WindowState state, ILog log)
    {
        try
        {
            JsonObject settings;
            try
            {
                settings = File.Exists(settingsPath) ? Load(settingsPath) as JsonObject ?? [] : [];
            }
            catch (JsonException)
            {
                // Unreadable settings are read as the defaults; keep the damaged file for its owner to see.
                log.Log($"window: {settingsPath} is unreadable; the window is not remembered");
                return false;
            }

            settings[Member] = JsonSerializer.SerializeToNode(state, Options);
            PrivateFiles.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(settingsPath))!);
            PrivateFiles.WriteAtomically(settingsPath, System.Text.Encoding.UTF8.GetBytes(settings.ToJsonString(Options)), durable: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            log.Log($"window: could not remember the window in {settingsPath} ({e.Message})");
            return false;
        }
    }

    // Bytes that are not UTF-8 would come back as replacement characters and be written so: the
    // file is then left as it is.
    private static JsonNode? Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
        {
            throw new JsonException("The settings file is not valid UTF-8.");
        }

        return JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
    }
}

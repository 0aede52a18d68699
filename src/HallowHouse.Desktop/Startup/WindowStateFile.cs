using System.Text.Json;
using System.Text.Json.Nodes;
using HallowHouse.Platform.Services;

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
        var temporary = settingsPath + ".tmp";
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
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(settingsPath))!);
            WriteUserOnly(temporary, settings.ToJsonString(Options));
            File.Move(temporary, settingsPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            log.Log($"window: could not remember the window in {settingsPath} ({e.Message})");
            TryDelete(temporary);
            return false;
        }
    }

    // With --data-dir the settings sit in the data folder, whose files only their user may read.
    // A temporary file left by a crash would keep its own mode, so it goes first.
    private static void WriteUserOnly(string path, string text)
    {
        TryDelete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using var writer = new StreamWriter(new FileStream(path, options));
        writer.Write(text);
    }

    private static JsonNode? Load(string path) =>
        JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

using System.Text.Encodings.Web;
using System.Text.Json;

namespace HallowHouse.Platform.Storage;

/// <summary>
/// Preferences kept in one JSON file (an object of string keys to string values). Every change
/// rewrites the file atomically: a temporary file is written and flushed to disk, renamed over the
/// store, and the folder is flushed too, so a crash leaves either the old or the new file, never a torn
/// one. Files are readable by the user only. A store that cannot be written keeps its values in
/// memory and tries again at the next change.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private const UnixFileMode UserOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode UserOnlyFolder = UserOnlyFile | UnixFileMode.UserExecute;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private readonly Dictionary<string, string> values = [];
    private readonly string folder;
    private readonly string path;
    private readonly Func<DateTime> now;

    public FilePreferences(string folder, Func<DateTime>? now = null)
    {
        this.folder = folder;
        path = System.IO.Path.Combine(folder, "prefs.json");
        this.now = now ?? (() => DateTime.UtcNow);
        ReadStore();
    }

    /// <summary>Raised on the calling thread when a write fails (true) or succeeds again after failing (false).</summary>
    public event Action<bool>? WriteFailureChanged;

    public string StorePath => path;

    public bool LastWriteFailed { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string? GetString(string key) => values.GetValueOrDefault(key);

    public bool SetString(string key, string value)
    {
        values[key] = value;
        return Flush();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Flush();
        }
    }

    public void KeepAside(string key, string reason)
    {
        if (!values.TryGetValue(key, out var value))
        {
            return;
        }

        var safeKey = new string(key.Select(c => char.IsAsciiLetterOrDigit(c) || c == '_' ? c : '_').ToArray());
        var target = UniqueAsidePath($"{safeKey}.unreadable", ".txt");
        try
        {
            EnsureFolder();
            WriteDurably(target, System.Text.Encoding.UTF8.GetBytes(value));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a writable folder the value stays only in memory; the store file still holds it.
        }
    }

    /// <summary>Writes the whole store; returns false when the disk refused it.</summary>
    public bool Flush()
    {
        try
        {
            EnsureFolder();
            WriteDurably(path, Serialize());
            SetFailed(false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetFailed(true);
            return false;
        }
    }

    private void SetFailed(bool failed)
    {
        if (LastWriteFailed == failed)
        {
            return;
        }

        LastWriteFailed = failed;
        WriteFailureChanged?.Invoke(failed);
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private void ReadStore()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("The store is not a JSON object.");
            }

            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    values[member.Name] = member.Value.GetString()!;
                }
            }
        }
        catch (JsonException)
        {
            // Unreadable: move it aside untouched, so the next write cannot destroy it.
            values.Clear();
            try
            {
                File.Move(path, UniqueAsidePath("prefs.unreadable", ".json"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private string UniqueAsidePath(string stem, string extension)
    {
        var stamp = now().ToString("yyyyMMdd'T'HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var candidate = System.IO.Path.Combine(folder, $"{stem}-{stamp}{extension}");
        for (var i = 1; File.Exists(candidate); i++)
        {
            candidate = System.IO.Path.Combine(folder, $"{stem}-{stamp}-{i}{extension}");
        }

        return candidate;
    }

    private void EnsureFolder()
    {
        if (Directory.Exists(folder))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UserOnlyFolder);
        }
    }

    private void WriteDurably(string target, byte[] bytes)
    {
        var temp = target + ".tmp";
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UserOnlyFile;
        }

        try
        {
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        FolderSync.Flush(folder);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

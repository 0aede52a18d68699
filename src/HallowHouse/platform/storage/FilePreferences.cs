using System.Text.Encodings.Web;
using System.Text.Json;

namespace HallowHouse.Platform.Storage;

/// <summary>
/// Preferences kept in one JSON file (an object of string keys to string values). Every change
/// rewrites the file atomically: a temporary file is written and flushed to disk, renamed over the
/// store, and the folder is flushed too, so a crash leaves either the old or the new file, never a torn
/// one. Files are readable by the user only. The disk work runs on a writer thread of its own, so a
/// change costs the caller no disk wait; changes that arrive while a write is under way are written
/// together next. <see cref="Flush"/> waits until everything changed so far is on disk, and
/// <see cref="Dispose"/> does so before the writer stops. A store that cannot be written keeps its
/// values in memory and keeps trying.
/// </summary>
public sealed partial class FilePreferences : IPreferences, IDisposable
{
    private const UnixFileMode UserOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode UserOnlyFolder = UserOnlyFile | UnixFileMode.UserExecute;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private readonly Dictionary<string, string> values = [];
    private readonly object gate = new();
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

    /// <summary>
    /// Raised on the writer thread when a write fails (true) or succeeds again after failing (false);
    /// a listener that touches the scene must hand the news to the main thread.
    /// </summary>
    public event Action<bool>? WriteFailureChanged;

    public string StorePath => path;

    public bool LastWriteFailed => Volatile.Read(ref lastWriteFailed);

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public string? GetString(string key)
    {
        lock (gate)
        {
            return values.GetValueOrDefault(key);
        }
    }

    /// <summary>Hands the value to the writer and returns at once; false while the disk refuses writes.</summary>
    public bool SetString(string key, string value)
    {
        lock (gate)
        {
            values[key] = value;
            MarkChanged();
        }

        return !LastWriteFailed;
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (values.Remove(key))
            {
                MarkChanged();
            }
        }
    }

    public void KeepAside(string key, string reason)
    {
        string? value;
        lock (gate)
        {
            if (!values.TryGetValue(key, out value))
            {
                return;
            }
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

    private static byte[] Serialize(KeyValuePair<string, string>[] entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries)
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

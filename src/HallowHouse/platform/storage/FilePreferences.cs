using HallowHouse.Platform.Services;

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
/// <para>
/// Nothing stored is ever lost: a store file whose content cannot be read is moved aside whole before
/// anything else is written, and a store file that exists but cannot be opened is never written over
/// (saving stays off, told as a write failure, until it can be read and kept aside). Each distinct
/// content is kept aside once; <see cref="KeptAsideCount"/> tells how many copies this run made.
/// </para>
/// </summary>
public sealed partial class FilePreferences : IPreferences, IDisposable
{
    private readonly Dictionary<string, string> values = [];
    private readonly object gate = new();
    private readonly string folder;
    private readonly string path;
    private readonly AsideCopies aside;
    private readonly ILog? log;

    // Set when the store file exists but could not be read; only the writer's attempts clear it.
    private bool storeUnread;

    public FilePreferences(string folder, Func<DateTime>? now = null, ILog? log = null)
    {
        this.folder = folder;
        this.log = log;
        path = System.IO.Path.Combine(folder, "prefs.json");
        aside = new AsideCopies(folder, now ?? (() => DateTime.UtcNow));
        ReadStore();
    }

    /// <summary>
    /// Raised on the writer thread when a write fails (true) or succeeds again after failing (false);
    /// a listener that touches the scene must hand the news to the main thread.
    /// </summary>
    public event Action<bool>? WriteFailureChanged;

    public string StorePath => path;

    public bool LastWriteFailed => Volatile.Read(ref lastWriteFailed);

    /// <summary>True when the store file existed but could not be read at the start: it is left as it is.</summary>
    public bool CouldNotBeOpened { get; private set; }

    /// <summary>The copies kept aside by this run so far, oldest first; read from any thread.</summary>
    public int KeptAsideCount => aside.Count;

    public string KeptAsideFile(int index) => aside.File(index);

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

    /// <summary>Copies the value next to the store, once per distinct content, whatever the reason.</summary>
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
        try
        {
            if (aside.Copy($"{safeKey}.unreadable", ".txt", System.Text.Encoding.UTF8.GetBytes(value)) is { } copy)
            {
                log?.Log($"preferences: the stored {safeKey} is {reason}; a copy is kept in {copy}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a writable folder the value stays only in memory; the store file still holds it.
            log?.Log($"preferences: the stored {safeKey} is {reason} and could not be copied aside ({e.Message})");
        }
    }

    /// <summary>The values of the store in the folder, read without changing anything there; null when there are none to read.</summary>
    public static IReadOnlyDictionary<string, string>? Peek(string folder)
    {
        try
        {
            var read = new Dictionary<string, string>();
            return StoreText.TryRead(File.ReadAllBytes(System.IO.Path.Combine(folder, "prefs.json")), read, out _) ? read : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void ReadStore()
    {
        if (!System.IO.Path.Exists(path))
        {
            return;
        }

        if (!TryReadBytes(out var bytes))
        {
            return;
        }

        if (StoreText.TryRead(bytes, values, out var why))
        {
            return;
        }

        // Unreadable: move it aside untouched, so the next write cannot destroy it.
        values.Clear();
        try
        {
            var kept = aside.MoveAside(path, "prefs.unreadable", ".json", bytes);
            log?.Log($"preferences: {path} cannot be read ({why}); it is kept as {kept}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in place: the folder refuses writes, so no save can replace it either.
            log?.Log($"preferences: {path} cannot be read ({why}) and could not be moved aside ({e.Message})");
        }
    }

    // A store that exists but cannot be opened is never written over: saving is off from the start,
    // and the first write failure is already known, so the player hears of it at once.
    private bool TryReadBytes(out byte[] bytes)
    {
        try
        {
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            if (e is FileNotFoundException or DirectoryNotFoundException)
            {
                return false;
            }

            storeUnread = true;
            CouldNotBeOpened = true;
            lastWriteFailed = true;
            log?.Log($"preferences: {path} exists but cannot be read ({e.Message}); saving is off until it can be read");
            return false;
        }
    }

    // On the writer's thread (or under the gate while closing): before the first write over a store
    // that could not be read, read it again and keep it aside; until then refuse to write.
    private bool StoreMayBeWritten()
    {
        if (!storeUnread)
        {
            return true;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            storeUnread = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        var kept = aside.Copy("prefs.unreadable", ".json", bytes);
        log?.Log($"preferences: {path} can be read again; what it held is kept in {kept ?? "an earlier copy"} before it is written over");
        storeUnread = false;
        return true;
    }
}

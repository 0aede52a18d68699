/*
 * Keeps values in a dictionary without locking, and records writes and kept-aside values for the
 * caller to inspect.
 */
namespace HallowHouse.Platform.Storage;

/// <summary>Preferences held in memory only: for tests and for runs without a data folder.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, string> values = [];

    public int WriteCount { get; private set; }

    public List<(string Key, string Value, string Reason)> KeptAside { get; } = [];

    public bool HasKey(string key) => values.ContainsKey(key);

    public string? GetString(string key) => values.GetValueOrDefault(key);

    public bool SetString(string key, string value)
    {
        values[key] = value;
        // Counts calls, not changes: setting the same value twice adds 2, while DeleteKey adds
        // nothing.
        WriteCount++;
        return true;
    }

    public void DeleteKey(string key) => values.Remove(key);

    /// <summary>
    /// An absent key records nothing; unlike FilePreferences, repeating a call records the same
    /// value again.
    /// </summary>
    public void KeepAside(string key, string reason)
    {
        if (values.TryGetValue(key, out var value))
        {
            KeptAside.Add((key, value, reason));
        }
    }
}

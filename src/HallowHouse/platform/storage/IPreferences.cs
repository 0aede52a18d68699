namespace HallowHouse.Platform.Storage;

/// <summary>A string key/value store that survives restarts of the program.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    string? GetString(string key);

    /// <summary>Stores the value; returns false when it could not reach the disk (the value is kept in memory).</summary>
    bool SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Keeps an unreadable stored value aside (a copy next to the store) so it is never silently lost.</summary>
    void KeepAside(string key, string reason);
}

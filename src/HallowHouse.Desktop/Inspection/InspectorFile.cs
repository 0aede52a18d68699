namespace HallowHouse.Desktop.Inspection;

/// <summary>
/// Keeps the inspector file up to date: at most ten writes a second, only when the content changed,
/// each written to a temporary file and renamed over the old one so a reader never sees half a file.
/// </summary>
public sealed class InspectorFile(string path, double minSecondsBetweenWrites = 0.1)
{
    private string? written;
    private double lastWrite = double.NegativeInfinity;

    public string Path { get; } = path;

    /// <summary>True when the time since the last write allows another.</summary>
    public bool Due(double now) => now - lastWrite >= minSecondsBetweenWrites;

    /// <summary>Writes the snapshot if it differs from the last one written; returns true when it wrote.</summary>
    public bool Offer(string snapshot, double now)
    {
        if (!Due(now) || snapshot == written)
        {
            return false;
        }

        lastWrite = now;
        var temp = $"{Path}.tmp";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllText(temp, snapshot);
            File.Move(temp, Path, overwrite: true);
            written = snapshot;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

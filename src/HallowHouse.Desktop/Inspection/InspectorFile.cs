using System.Text;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Desktop.Inspection;

/// <summary>
/// Keeps the inspector file up to date: at most ten writes a second, only when the content changed,
/// each written to a temporary file and renamed over the old one so a reader never sees half a file.
/// </summary>
public sealed class InspectorFile(string path, double minSecondsBetweenWrites = 0.1)
{
    private byte[] written = [];
    private int writtenLength = -1;
    private double lastWrite = double.NegativeInfinity;
    private bool failureTold;

    public string Path { get; } = path;

    /// <summary>True when the time since the last write allows another.</summary>
    public bool Due(double now) => now - lastWrite >= minSecondsBetweenWrites;

    /// <summary>Writes the snapshot if it differs from the last one written; returns true when it wrote.</summary>
    public bool Offer(string snapshot, double now) => Offer(Encoding.UTF8.GetBytes(snapshot), now);

    /// <summary>The same for UTF-8 bytes; the last snapshot is kept in one array reused between writes.</summary>
    public bool Offer(ReadOnlySpan<byte> snapshot, double now)
    {
        if (!Due(now) || (writtenLength == snapshot.Length && snapshot.SequenceEqual(written.AsSpan(0, writtenLength))))
        {
            return false;
        }

        lastWrite = now;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
            {
                PrivateFiles.CreateFolder(folder);
            }

            PrivateFiles.WriteAtomically(Path, snapshot, durable: false);
            if (written.Length < snapshot.Length)
            {
                written = new byte[snapshot.Length * 2];
            }

            snapshot.CopyTo(written);
            writtenLength = snapshot.Length;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureTold)
            {
                failureTold = true;
                Console.Error.WriteLine($"HallowHouse: cannot write the inspector file {Path}: {e.Message}");
            }

            return false;
        }
    }
}

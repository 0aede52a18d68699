using System.Globalization;
using System.Security.Cryptography;

namespace HallowHouse.Platform.Storage;

/// <summary>
/// Copies of stored content that could not be read, kept next to the store as
/// "STEM-TIME-HASH.EXT": the hash names the content, so content kept once is not kept again at the
/// next load or the next start, however often it is met. Records each copy this run made.
/// </summary>
internal sealed class AsideCopies(string folder, Func<DateTime> now)
{
    private readonly List<string> made = [];

    public int Count
    {
        get
        {
            lock (made)
            {
                return made.Count;
            }
        }
    }

    public string File(int index)
    {
        lock (made)
        {
            return made[index];
        }
    }

    /// <summary>Writes a copy of the bytes; the new copy's path, or null when the same content is kept already.</summary>
    public string? Copy(string stem, string extension, byte[] bytes)
    {
        var hash = Hash(bytes);
        if (Existing(stem, extension, hash, bytes) is not null)
        {
            return null;
        }

        PrivateFiles.CreateFolder(folder);
        var target = NewPath(stem, extension, hash);
        PrivateFiles.WriteAtomically(target, bytes, durable: true);
        Note(target);
        return target;
    }

    /// <summary>
    /// Moves the file (whose content is <paramref name="bytes"/>) aside under a new name; a file whose
    /// content is kept already is removed instead. Returns where its content is kept.
    /// </summary>
    public string MoveAside(string file, string stem, string extension, byte[] bytes)
    {
        var hash = Hash(bytes);
        if (Existing(stem, extension, hash, bytes) is { } kept)
        {
            System.IO.File.Delete(file);
            return kept;
        }

        var target = NewPath(stem, extension, hash);
        System.IO.File.Move(file, target, overwrite: false);
        if (!OperatingSystem.IsWindows())
        {
            // The store may have been made by hand, readable by others; the copy is kept as the store would be.
            System.IO.File.SetUnixFileMode(target, PrivateFiles.FileMode);
        }

        FolderSync.Flush(folder);
        Note(target);
        return target;
    }

    private void Note(string path)
    {
        lock (made)
        {
            made.Add(path);
        }
    }

    private string NewPath(string stem, string extension, string hash)
    {
        var stamp = now().ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        var candidate = Path.Combine(folder, $"{stem}-{stamp}-{hash}{extension}");
        for (var i = 1; Path.Exists(candidate); i++)
        {
            candidate = Path.Combine(folder, $"{stem}-{stamp}-{hash}-{i}{extension}");
        }

        return candidate;
    }

    // The hash only finds the candidates; the bytes decide.
    private string? Existing(string stem, string extension, string hash, byte[] bytes)
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }

        foreach (var candidate in Directory.EnumerateFiles(folder, $"{stem}-*-{hash}*{extension}"))
        {
            try
            {
                var info = new FileInfo(candidate);
                if (info.LinkTarget is null && info.Length == bytes.Length && System.IO.File.ReadAllBytes(candidate).AsSpan().SequenceEqual(bytes))
                {
                    return candidate;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }

        return null;
    }

    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes))[..16];
}

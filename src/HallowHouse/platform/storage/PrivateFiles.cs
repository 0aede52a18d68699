namespace HallowHouse.Platform.Storage;

/// <summary>
/// Folders and files only their user may open (0700 and 0600, whatever the umask), and temporary
/// files that are always new: a leftover one is removed first and the file is then created
/// exclusively, so a link planted at its name is never followed.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>Makes the folder and any missing parent, each user-only (parents as the XDG base directory rules ask).</summary>
    public static void CreateFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        // The runtime gives the mode to the last folder only: each missing one is made in turn.
        var missing = new Stack<string>();
        for (var current = Path.GetFullPath(folder); !string.IsNullOrEmpty(current) && !Directory.Exists(current); current = Path.GetDirectoryName(current))
        {
            missing.Push(current);
        }

        while (missing.TryPop(out var next))
        {
            Directory.CreateDirectory(next, FolderMode);
        }
    }

    /// <summary>A new, empty, user-only file at the path, never one reached through a link.</summary>
    public static FileStream CreateNew(string path, int bufferSize = 4096)
    {
        DeleteIfPresent(path);
        var options = new FileStreamOptions
        {
            Mode = System.IO.FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.None,
            BufferSize = bufferSize,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }

        return new FileStream(path, options);
    }

    /// <summary>
    /// Writes the file whole through a temporary file renamed over it, so a reader sees the old file
    /// or the new one; durably (flushed to disk, the folder too) when asked.
    /// </summary>
    public static void WriteAtomically(string target, ReadOnlySpan<byte> bytes, bool durable, string temporarySuffix = ".tmp")
    {
        var temporary = target + temporarySuffix;
        try
        {
            using (var stream = CreateNew(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        if (durable && Path.GetDirectoryName(Path.GetFullPath(target)) is { } folder)
        {
            FolderSync.Flush(folder);
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            DeleteIfPresent(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    // File.Delete removes a link itself, never what it points at, and is quiet when nothing is
    // there; a folder at the name stays and makes the exclusive create fail, as it should.
    private static void DeleteIfPresent(string path) => File.Delete(path);
}

using System.Buffers.Binary;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Rasterised pictures kept on disk between runs, named by the SVG's content hash, the pixel
/// size and the part, so a second start shows its first screen without parsing any SVG. Raw RGBA behind a small
/// header: reading it back costs no more than a copy. Written atomically, readable by the user only;
/// trimmed to a size limit.
/// Any disk error only means a miss.
/// </summary>
public sealed class RasterDiskCache(string folder, long limitBytes = 512L * 1024 * 1024)
{
    private const uint Magic = 0x48485232; // "HHR2"
    private const int HeaderBytes = 12;

    public string Folder { get; } = folder;

    public PixelBuffer? TryRead(string contentHash, ArtKey key)
    {
        var (width, height) = (key.PixelWidth, key.PixelHeight);
        try
        {
            var path = PathOf(contentHash, key);
            if (!File.Exists(path))
            {
                return null;
            }

            // Straight into the buffer that is uploaded: one copy of a picture in memory, not two.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var length = (long)width * height * 4;
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (file.Length != HeaderBytes + length
                || file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) != HeaderBytes
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != height)
            {
                return null;
            }

            var pixels = new PixelBuffer(length);
            if (file.ReadAtLeast(pixels.Span, (int)length, throwOnEndOfStream: false) != length)
            {
                pixels.Dispose();
                return null;
            }

            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(string contentHash, ArtKey key, ReadOnlySpan<byte> pixels)
    {
        var (width, height) = (key.PixelWidth, key.PixelHeight);
        var path = PathOf(contentHash, key);
        // One name per process and thread: two games may share the cache, and workers draw at once.
        var temp = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            PrivateFiles.CreateFolder(Folder);
            using (var file = PrivateFiles.CreateNew(temp, bufferSize: 1))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                file.Write(header);
                file.Write(pixels[..(int)key.Bytes]);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
        }
    }

    /// <summary>Deletes the least recently written pictures until the folder is within its limit.</summary>
    public void Trim()
    {
        try
        {
            if (!Directory.Exists(Folder))
            {
                return;
            }

            var files = new DirectoryInfo(Folder).GetFiles().OrderByDescending(f => f.LastWriteTimeUtc).ToList();
            long total = 0;
            foreach (var file in files)
            {
                total += file.Length;
                if (total > limitBytes || file.Name.EndsWith(".tmp", StringComparison.Ordinal))
                {
                    TryDelete(file.FullName);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private string PathOf(string contentHash, ArtKey key) => Path.Combine(
        Folder,
        key.Part is { } p ? $"{contentHash}-{key.Width}x{key.Height}-{p.X}_{p.Y}_{p.Width}x{p.Height}.rgba" : $"{contentHash}-{key.Width}x{key.Height}.rgba");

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

using System.Buffers.Binary;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Rasterised pictures kept on disk between runs, named by the SVG's content hash, the pixel
/// size and the part, so a second start shows its first screen without parsing any SVG. The pixels as
/// they are uploaded (RGBA or blocks) behind a small header: reading one back costs no more than a
/// copy. Written atomically, readable by the user only; trimmed to a size limit. Files of an older
/// layout are misses, drawn again and trimmed away.
/// Any disk error only means a miss.
/// </summary>
public sealed class RasterDiskCache(string folder, long limitBytes = 512L * 1024 * 1024)
{
    // "HHR4": drawn by the game's own SVG reader. Pictures of "HHR3", drawn by the library before it,
    // differ along some edges, so they are drawn again rather than mixed with the new ones.
    private const uint Magic = 0x48485234;
    private const int HeaderBytes = 16;
    private const string Extension = ".px";

    public string Folder { get; } = folder;

    /// <summary>The picture kept for this key, or null; one in blocks only when <paramref name="blocks"/> allows them.</summary>
    public (PixelBuffer Pixels, PictureFormat Format)? TryRead(string contentHash, ArtKey key, bool blocks)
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
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) != HeaderBytes
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != height
                || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) is var stored && !Enum.IsDefined((PictureFormat)stored))
            {
                return null;
            }

            var format = (PictureFormat)stored;
            var length = PictureFormats.Bytes(format, width, height);
            if ((format != PictureFormat.Rgba && (!blocks || !BlockEncoder.Fits(width, height))) || file.Length != HeaderBytes + length)
            {
                return null;
            }

            var pixels = new PixelBuffer(length);
            if (file.ReadAtLeast(pixels.Span, (int)length, throwOnEndOfStream: false) != length)
            {
                pixels.Dispose();
                return null;
            }

            return (pixels, format);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(string contentHash, ArtKey key, PictureFormat format, ReadOnlySpan<byte> pixels)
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
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], (int)format);
                file.Write(header);
                file.Write(pixels[..(int)PictureFormats.Bytes(format, width, height)]);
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
                if (total > limitBytes || !file.Name.EndsWith(Extension, StringComparison.Ordinal))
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
        key.Part is { } p ? $"{contentHash}-{key.Width}x{key.Height}-{p.X}_{p.Y}_{p.Width}x{p.Height}{Extension}" : $"{contentHash}-{key.Width}x{key.Height}{Extension}");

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

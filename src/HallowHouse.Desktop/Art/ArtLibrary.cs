using System.Collections.Concurrent;
using System.IO.Hashing;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// The SVG files below assets/art, by art id ("ui/Button" is ui/Button.svg), with the slicing a frame
/// declares. Each file is read once; a missing or unreadable one is logged once and then drawn as
/// nothing. Its content hash names its pictures in the disk cache: a fast non-cryptographic one, as
/// nothing is secured by it and a cryptographic one loaded the system's crypto library (3 MB, and
/// its start) for it alone. Safe from any thread.
/// </summary>
public sealed class ArtLibrary(string artRoot, ILog log)
{
    private readonly ConcurrentDictionary<string, Lazy<ArtSource?>> sources = new();

    public string Root { get; } = artRoot;

    public static bool IsValidId(string artId) =>
        artId.Length is > 0 and < 200
        && artId.All(c => char.IsAsciiLetterOrDigit(c) || c is '/' or '_' or '-')
        && !artId.StartsWith('/') && !artId.Contains("//", StringComparison.Ordinal);

    /// <summary>The art's bytes and content hash, or null when there is no such art.</summary>
    public ArtSource? Find(string artId) =>
        sources.GetOrAdd(artId, id => new Lazy<ArtSource?>(() => Read(id))).Value;

    private ArtSource? Read(string artId)
    {
        if (!IsValidId(artId))
        {
            log.Log($"art: '{artId}' is not a valid art id; drawing nothing for it");
            return null;
        }

        var path = Path.Combine(Root, artId + ".svg");
        try
        {
            var bytes = File.ReadAllBytes(path);
            return new ArtSource(artId, bytes, Convert.ToHexStringLower(XxHash128.Hash(bytes)), SvgSliceReader.Read(bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"art: {artId} is missing ({path}); drawing nothing for it");
            return null;
        }
    }
}

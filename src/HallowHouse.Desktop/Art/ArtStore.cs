using System.Diagnostics;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// The art as GPU textures, on the main thread. A picture that is not ready is asked of the workers
/// and meanwhile drawn from another cached size, or not at all; the frame never waits. A new size of
/// an art waits while a size of it that nobody asks for any more is still in the works (a more urgent
/// ask may overtake), so a size that changes every frame, as in a zoom, settles on the final size
/// instead of queueing every step; two sizes drawn in the same frame are both asked at once.
/// </summary>
public sealed class ArtStore
{
    /// <summary>Largest side rasterised; bigger draws are scaled up from it.</summary>
    public const int MaxSide = 4096;

    /// <summary>Largest side of a picture a part is cut from; bigger draws are whole pictures scaled up.</summary>
    public const int MaxPartOf = 4 * MaxSide;

    /// <summary>
    /// Share of the budget the pictures cached may fill; the rest is for textures let go of, kept
    /// to be filled again. On a first start the textures kept stay few, which leaves room for what
    /// drawing the art from SVG takes.
    /// </summary>
    public const double PicturesShare = 0.8;

    /// <summary>Share of the budget background preparation may fill, leaving room for what is drawn and what is one tap away.</summary>
    public const double BackgroundShare = 0.5;

    private readonly ArtWorkers workers;
    private readonly TextureStripes stripes;
    private readonly TexturePool textures;
    private readonly ArtCache<Texture2D> cache;
    private readonly Dictionary<ArtKey, (ArtPriority Priority, long AskedInFrame, long Bytes)> inFlight = [];
    private readonly Dictionary<string, List<ArtKey>> inFlightByArt = [];
    private readonly HashSet<string> missing = [];
    private readonly HashSet<ArtKey> seen = [];
    private readonly List<ArtKey> kept = [];
    private readonly HashSet<Texture2D> opaque = [];
    private readonly Dictionary<string, bool> opaqueByBlockArt = [];
    private long frame;
    private long inFlightBytes;
    private long budget;

    public ArtStore(GraphicsDevice device, ArtWorkers workers, TextureStripes stripes, long budgetBytes)
    {
        this.workers = workers;
        this.stripes = stripes;
        budget = budgetBytes;
        textures = new TexturePool(device, budgetBytes);
        cache = new ArtCache<Texture2D>(PicturesPartOf(budgetBytes), Release);
    }

    /// <summary>
    /// All the texture memory of the art: the pictures cached (at most <see cref="PicturesShare"/>
    /// of it), and in what they leave free the textures let go of, kept to take the next picture of
    /// their size.
    /// </summary>
    public long BudgetBytes
    {
        get => budget;
        set
        {
            budget = Math.Max(0, value);
            cache.BudgetBytes = PicturesPartOf(budget);
            FitReused();
        }
    }

    public long UsedBytes => cache.UsedBytes;

    // A software GL spends most of an upload making a texture: one let go of is kept for the next
    // picture of its size, as long as the budget has room for it beside the pictures cached.
    private void Release(Texture2D texture)
    {
        opaque.Remove(texture);
        FitReused();
        textures.Give(texture);
    }

    private void FitReused() => textures.KeepBytes = Math.Max(0, budget - cache.UsedBytes);

    private static long PicturesPartOf(long budgetBytes) => (long)(budgetBytes * PicturesShare);

    public int Pending => inFlight.Count;

    /// <summary>True when finished pictures wait to be uploaded.</summary>
    public bool HasReady => workers.HasResults;

    /// <summary>Pictures this frame wanted to draw that were not ready: each counted on the first frame it misses.</summary>
    public int AskedLate { get; private set; }

    /// <summary>The key for art drawn over a device-pixel size, limited to what a texture can hold.</summary>
    public static ArtKey KeyFor(string artId, float width, float height)
    {
        var shrink = Math.Min(1f, MaxSide / Math.Max(width, height));
        var w = Math.Clamp((int)MathF.Round(width * shrink), 1, MaxSide);
        var h = Math.Clamp((int)MathF.Round(height * shrink), 1, MaxSide);
        return new ArtKey(artId, w, h);
    }

    /// <summary>
    /// The key for art placed at <paramref name="place"/> of which only <paramref name="visible"/> shows.
    /// A picture drawn larger than the screen (a zoomed close-up) is made only for its part on screen:
    /// the screen's size at most, and for a room's close-up the size of a room's own picture, whose
    /// textures are reused. Anything else is the whole picture.
    /// </summary>
    public static ArtKey KeyFor(string artId, DevicePlacement place, PixelRect screen, PixelRect visible)
    {
        var whole = KeyFor(artId, place.Size.X, place.Size.Y);
        var drawn = place.PixelBounds();
        if (!place.IsUpright || (drawn.Width <= screen.Width && drawn.Height <= screen.Height)
            || drawn.Width > MaxPartOf || drawn.Height > MaxPartOf)
        {
            return whole;
        }

        var shown = drawn.Intersect(visible);
        return shown.IsEmpty ? whole : new ArtKey(artId, drawn.Width, drawn.Height, new PixelRect(shown.X - drawn.X, shown.Y - drawn.Y, shown.Width, shown.Height));
    }

    public void BeginFrame()
    {
        frame++;
        AskedLate = 0;
        cache.BeginFrame();
    }

    public bool IsMissing(string artId) => missing.Contains(artId);

    /// <summary>Whether nothing under the picture shows through it; null while it is not ready at exactly this size.</summary>
    public bool? IsOpaque(ArtKey key) => cache.TryGet(key, out var texture) ? opaque.Contains(texture) : null;

    /// <summary>
    /// The texture to draw now: the exact size when ready (exact = true), else another size or null;
    /// a picture not ready is asked for, unless <paramref name="ask"/> is false.
    /// </summary>
    public Texture2D? Get(ArtKey key, out bool exact, bool ask = true)
    {
        exact = false;
        if (missing.Contains(key.ArtId))
        {
            return null;
        }

        if (cache.TryGet(key, out var texture))
        {
            exact = true;
            return texture;
        }

        if (ask)
        {
            Request(key, ArtPriority.Now);
        }

        return cache.TryGetNearest(key, out var other) ? other : null;
    }

    /// <summary>
    /// Asks for pictures ahead of need, given nearest first. Likely pictures share, in their order,
    /// the budget left by what this frame draws: those that fit are kept like pictures drawn (the
    /// nearest kept last, so it is evicted last) or asked for, and the farther ones wait until there
    /// is room. Background pictures only fill their share of what is free, and are never kept.
    /// </summary>
    /// <returns>How many pictures were asked of the workers.</returns>
    public int Prefetch(IReadOnlyList<(ArtKey Key, ArtPriority Priority)> wanted)
    {
        var asked = inFlight.Count;
        var room = cache.BudgetBytes - cache.BytesUsedThisFrame();
        seen.Clear();
        kept.Clear();
        foreach (var (key, priority) in wanted)
        {
            if (!seen.Add(key) || missing.Contains(key.ArtId) || cache.IsUsedThisFrame(key))
            {
                continue;
            }

            if (priority == ArtPriority.Background)
            {
                // What is on its way counts as used: each ask adds to it.
                if (!cache.Contains(key) && !inFlight.ContainsKey(key) && cache.HasRoomFor(BytesOf(key) + inFlightBytes, BackgroundShare))
                {
                    Request(key, priority);
                }

                continue;
            }

            var bytes = BytesOf(key);
            if (bytes <= room)
            {
                room -= bytes;
                Want(key, priority);
            }
        }

        for (var i = kept.Count - 1; i >= 0; i--)
        {
            cache.Keep(kept[i]);
        }

        return Math.Max(0, inFlight.Count - asked);
    }

    // Kept when cached, else asked for (again, if it was asked less urgently).
    private void Want(ArtKey key, ArtPriority priority)
    {
        if (cache.Contains(key))
        {
            kept.Add(key);
        }
        else if (!inFlight.TryGetValue(key, out var queued) || queued.Priority < priority)
        {
            Request(key, priority);
        }
    }

    /// <summary>
    /// Uploads finished pictures until <paramref name="budget"/> is spent (at least one a frame): a
    /// room's worth at once would stall a frame on a software GL. Returns the textures made.
    /// </summary>
    public int UploadReady(TimeSpan budget)
    {
        var made = 0;
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < budget && workers.TryTakeResult(out var result))
        {
            var key = result.Key;
            if (inFlight.Remove(key, out var asked))
            {
                inFlightBytes -= asked.Bytes;
            }

            if (inFlightByArt.TryGetValue(key.ArtId, out var sizes))
            {
                sizes.Remove(key);
                if (sizes.Count == 0)
                {
                    inFlightByArt.Remove(key.ArtId);
                }
            }

            if (result.Pixels is null)
            {
                missing.Add(key.ArtId);
                continue;
            }

            if (cache.Contains(key))
            {
                // Asked twice (overtaken by a more urgent ask): the first copy is already up.
                result.Pixels.Dispose();
                continue;
            }

            // Room first, so a texture let go of can take this picture.
            var bytes = result.Pixels.Length;
            cache.MakeRoomFor(bytes);
            var texture = textures.Take(key.PixelWidth, key.PixelHeight, result.Format);
            stripes.Upload(texture, result.Pixels.Span, format: result.Format);
            if (result.Opaque)
            {
                opaque.Add(texture);
            }

            if (result.Format != PictureFormat.Rgba)
            {
                opaqueByBlockArt[key.ArtId] = result.Opaque;
            }

            result.Pixels.Dispose();
            cache.Add(key, texture, bytes);
            FitReused();
            made++;
        }

        return made;
    }

    // What the picture takes cached, or will take once made: in blocks as the art's other large
    // pictures were, else as RGBA until one of them is known.
    private long BytesOf(ArtKey key) =>
        cache.BytesOf(key)
        ?? (opaqueByBlockArt.TryGetValue(key.ArtId, out var opaqueArt)
            ? PictureFormats.Bytes(PictureFormats.Choose(key.PixelWidth, key.PixelHeight, opaqueArt), key.PixelWidth, key.PixelHeight)
            : key.Bytes);

    private void Request(ArtKey key, ArtPriority priority)
    {
        if (inFlight.TryGetValue(key, out var queued))
        {
            inFlight[key] = (queued.Priority > priority ? queued.Priority : priority, frame, queued.Bytes);
            if (queued.Priority < priority)
            {
                AskedLate += priority == ArtPriority.Now ? 1 : 0;
                workers.Enqueue(key, priority);
            }

            return;
        }

        if (!inFlightByArt.TryGetValue(key.ArtId, out var sizes))
        {
            inFlightByArt[key.ArtId] = sizes = [];
        }
        else if (sizes.Any(other => inFlight[other] is var o && o.AskedInFrame < frame && o.Priority >= priority))
        {
            return;
        }

        var bytes = BytesOf(key);
        inFlight[key] = (priority, frame, bytes);
        inFlightBytes += bytes;
        AskedLate += priority == ArtPriority.Now ? 1 : 0;
        sizes.Add(key);
        workers.Enqueue(key, priority);
    }
}

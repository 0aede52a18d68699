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

    /// <summary>Share of the budget background preparation may fill, leaving room for what is drawn and what is one tap away.</summary>
    public const double BackgroundShare = 0.5;

    /// <summary>Share of the budget kept as textures let go of, to take the next picture of their size.</summary>
    public const double ReuseShare = 0.2;

    private readonly ArtWorkers workers;
    private readonly PixelBuffers buffers;
    private readonly TexturePool textures;
    private readonly ArtCache<Texture2D> cache;
    private readonly long reuseBytes;
    private readonly Dictionary<ArtKey, (ArtPriority Priority, long AskedInFrame)> inFlight = [];
    private readonly Dictionary<string, List<ArtKey>> inFlightByArt = [];
    private readonly HashSet<string> missing = [];
    private long frame;

    public ArtStore(GraphicsDevice device, ArtWorkers workers, PixelBuffers buffers, long budgetBytes)
    {
        this.workers = workers;
        this.buffers = buffers;
        reuseBytes = (long)(budgetBytes * ReuseShare);
        textures = new TexturePool(device, reuseBytes);
        cache = new ArtCache<Texture2D>(budgetBytes - reuseBytes, textures.Give);
    }

    /// <summary>All the texture memory of the art: the pictures cached and the textures kept for reuse.</summary>
    public long BudgetBytes
    {
        get => cache.BudgetBytes + reuseBytes;
        set => cache.BudgetBytes = Math.Max(0, value - reuseBytes);
    }

    public long UsedBytes => cache.UsedBytes;

    public int Pending => inFlight.Count;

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
        cache.BeginFrame();
    }

    public bool IsMissing(string artId) => missing.Contains(artId);

    /// <summary>The texture to draw now: the exact size when ready (exact = true), else another size or null.</summary>
    public Texture2D? Get(ArtKey key, out bool exact)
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

        Request(key, ArtPriority.Now);
        return cache.TryGetNearest(key, out var other) ? other : null;
    }

    /// <summary>Asks for a picture ahead of need, as far as the budget leaves room.</summary>
    public void Prefetch(ArtKey key, ArtPriority priority)
    {
        if (missing.Contains(key.ArtId) || cache.Contains(key) || inFlight.ContainsKey(key))
        {
            return;
        }

        var share = priority == ArtPriority.Background ? BackgroundShare : 1.0;
        if (cache.HasRoomFor(key.Bytes, share))
        {
            Request(key, priority);
        }
    }

    /// <summary>
    /// Uploads finished pictures until <paramref name="budget"/> is spent (at least one a frame): a
    /// room's worth at once cost a frame of 100 ms and more on a software GL.
    /// </summary>
    public void UploadReady(TimeSpan budget)
    {
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < budget && workers.TryTakeResult(out var result))
        {
            var key = result.Key;
            if (inFlight.Remove(key) && inFlightByArt.TryGetValue(key.ArtId, out var sizes))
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
                buffers.Return(result.Pixels);
                continue;
            }

            var texture = textures.Take(key.PixelWidth, key.PixelHeight);
            // A lent array may be longer than its picture.
            texture.SetData(result.Pixels, 0, (int)key.Bytes);
            buffers.Return(result.Pixels);
            cache.Add(key, texture, key.Bytes);
        }
    }

    private void Request(ArtKey key, ArtPriority priority)
    {
        if (inFlight.TryGetValue(key, out var queued))
        {
            inFlight[key] = (queued.Priority > priority ? queued.Priority : priority, frame);
            if (queued.Priority < priority)
            {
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

        inFlight[key] = (priority, frame);
        sizes.Add(key);
        workers.Enqueue(key, priority);
    }
}

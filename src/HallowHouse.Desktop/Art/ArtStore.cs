using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// The art as GPU textures, on the main thread. A picture that is not ready is asked of the workers
/// and meanwhile drawn from another cached size, or not at all; the frame never waits. Each art has
/// at most one picture in the works at a time (a more urgent ask may overtake), so a size that changes
/// every frame, as in a zoom, settles on the final size instead of queueing every step.
/// </summary>
public sealed class ArtStore(GraphicsDevice device, ArtWorkers workers, long budgetBytes)
{
    /// <summary>Largest side rasterised; bigger draws are scaled up from it.</summary>
    public const int MaxSide = 4096;

    /// <summary>Share of the budget background preparation may fill, leaving room for what is drawn.</summary>
    public const double BackgroundShare = 0.75;

    private readonly ArtCache<Texture2D> cache = new(budgetBytes, t => t.Dispose());
    private readonly Dictionary<ArtKey, ArtPriority> inFlight = [];
    private readonly Dictionary<string, (ArtKey Key, ArtPriority Priority)> inFlightByArt = [];
    private readonly HashSet<string> missing = [];

    public long BudgetBytes => cache.BudgetBytes;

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

    public void BeginFrame() => cache.BeginFrame();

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

    /// <summary>Uploads finished pictures, up to about <paramref name="maxBytes"/> a frame.</summary>
    public void UploadReady(long maxBytes)
    {
        long uploaded = 0;
        while (uploaded < maxBytes && workers.TryTakeResult(out var result))
        {
            var key = result.Key;
            inFlight.Remove(key);
            if (inFlightByArt.TryGetValue(key.ArtId, out var current) && current.Key == key)
            {
                inFlightByArt.Remove(key.ArtId);
            }

            if (result.Pixels is null)
            {
                missing.Add(key.ArtId);
                continue;
            }

            if (cache.Contains(key))
            {
                // Asked twice (overtaken by a more urgent ask): the first copy is already up.
                continue;
            }

            var texture = new Texture2D(device, key.Width, key.Height, false, SurfaceFormat.Color);
            texture.SetData(result.Pixels);
            cache.Add(key, texture, key.Bytes);
            uploaded += key.Bytes;
        }
    }

    private void Request(ArtKey key, ArtPriority priority)
    {
        if (inFlight.TryGetValue(key, out var queued) && queued >= priority)
        {
            return;
        }

        if (inFlightByArt.TryGetValue(key.ArtId, out var other) && other.Key != key && other.Priority >= priority)
        {
            return;
        }

        inFlight[key] = priority;
        inFlightByArt[key.ArtId] = (key, priority);
        workers.Enqueue(key, priority);
    }
}

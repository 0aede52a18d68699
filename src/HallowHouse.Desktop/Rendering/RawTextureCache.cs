using HallowHouse.Desktop.Art;
using HallowHouse.Platform.Imaging;
using Microsoft.Xna.Framework.Graphics;
using Texture = HallowHouse.Platform.Imaging.Texture;

namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// GPU copies of the scene's CPU textures (album pictures and the like): uploaded ahead or when first drawn,
/// refreshed when the texture's version changes, dropped once it is disposed or no longer drawn. A
/// picture that keeps only its drawn copy lets go of its main-memory pixels after the upload.
/// The upload premultiplies a few rows at a time on their way up (see <see cref="TextureStripes"/>).
/// Given a way to the main thread, a large opaque picture that keeps only its drawn copy is also
/// compressed on the pool and its upload replaced by the blocks: an eighth of the memory.
/// </summary>
public sealed class RawTextureCache(GraphicsDevice device, TextureStripes stripes, Action<Action>? toMainThread = null)
{
    private const int FramesKeptUnused = 120;

    private readonly Dictionary<Texture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> compressing = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public int Count => entries.Count;

    /// <summary>Uploads a texture ahead of its first draw; true when it had to be uploaded now.</summary>
    public bool Prepare(Texture texture)
    {
        var uploaded = !texture.IsDisposed && !texture.PixelsReleased && !IsCurrent(texture);
        Get(texture);
        return uploaded;
    }

    // A picture whose pixels were let go of is current as long as its upload is kept.
    private bool IsCurrent(Texture texture) =>
        entries.TryGetValue(texture, out var entry)
        && (texture.PixelsReleased
            || (entry.Version == texture.Version && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height));

    public Texture2D? Get(Texture texture)
    {
        if (texture.IsDisposed)
        {
            return null;
        }

        if (IsCurrent(texture))
        {
            var entry = entries[texture];
            entries[texture] = entry with { LastFrame = frame };
            return entry.Gpu;
        }

        if (entries.Remove(texture, out var stale))
        {
            stale.Gpu.Dispose();
        }

        if (texture.PixelsReleased)
        {
            return null;
        }

        var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        stripes.Upload(gpu, texture.Pixels, premultiply: true);
        entries[texture] = new Entry(gpu, texture.Version, frame);
        if (texture.KeepOnlyDrawnCopy && !compressing.Contains(texture))
        {
            if (toMainThread is not null && PictureFormats.Choose(texture.Width, texture.Height, opaque: true) == PictureFormat.Bc1)
            {
                CompressLater(texture);
            }
            else
            {
                // The upload stands for the picture from now on: it is kept until the picture is disposed.
                texture.ReleasePixels();
            }
        }

        return gpu;
    }

    // The pixels stay until the blocks are up (or turn out not to be needed): a picture that has
    // not been drawn for a while can still be uploaded again meanwhile.
    private void CompressLater(Texture texture)
    {
        compressing.Add(texture);
        var (pixels, width, height, version) = (texture.PixelMemory, texture.Width, texture.Height, texture.Version);
        _ = Task.Run(() =>
        {
            PixelBuffer? blocks = null;
            if (PixelOpacity.IsOpaque(pixels.Span))
            {
                blocks = new PixelBuffer(BlockEncoder.Bc1Bytes(width, height));
                BlockEncoder.EncodeBc1(pixels.Span, width, height, blocks.Span);
            }

            toMainThread!(() => TakeBlocks(texture, version, blocks));
        });
    }

    private void TakeBlocks(Texture texture, int version, PixelBuffer? blocks)
    {
        using (blocks)
        {
            compressing.Remove(texture);
            if (texture.IsDisposed || texture.PixelsReleased || texture.Version != version)
            {
                return;
            }

            if (blocks is not null && entries.TryGetValue(texture, out var entry) && entry.Version == version)
            {
                var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Dxt1);
                stripes.Upload(gpu, blocks.Span, format: PictureFormat.Bc1);
                entry.Gpu.Dispose();
                entries[texture] = entry with { Gpu = gpu };
            }

            // Kept as RGBA (not opaque, or no longer uploaded) or as blocks: the upload stands for it now.
            if (entries.ContainsKey(texture))
            {
                texture.ReleasePixels();
            }
        }
    }

    /// <summary>
    /// Uploads and forgets a one-pixel picture, so that this cache's code is compiled before the
    /// first album picture is shown: it was compiled on the frame of the first capture.
    /// </summary>
    public void WarmUp()
    {
        var pixel = new Texture(1, 1);
        Get(pixel);
        pixel.Dispose();
        EndFrame();
    }

    /// <summary>Ends a frame: forgets textures that were disposed, or that have not been drawn for a while and can be uploaded again.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (texture, entry) in entries.ToArray())
        {
            if (texture.IsDisposed || (!texture.PixelsReleased && frame - entry.LastFrame > FramesKeptUnused))
            {
                entry.Gpu.Dispose();
                entries.Remove(texture);
            }
        }
    }

    private readonly record struct Entry(Texture2D Gpu, int Version, long LastFrame);
}

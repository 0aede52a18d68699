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
/// Given a way to the main thread, a large picture that keeps only its drawn copy is compressed on
/// the pool first and uploaded as blocks, an eighth of its RGBA memory; until then it is pending,
/// and a frame that leaves it out is not whole (see <see cref="IsPending"/>).
/// </summary>
public sealed class RawTextureCache(GraphicsDevice device, TextureStripes stripes, Action<Action>? toMainThread = null)
{
    private const int FramesKeptUnused = 120;

    // Bands of a picture encoded at once: a capture's picture is on screen a few milliseconds later.
    private const int EncodingThreads = 4;

    private readonly Dictionary<Texture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> compressing = new(ReferenceEqualityComparer.Instance);
    private long frame;
    private bool madeSinceTaken;

    public int Count => entries.Count;

    /// <summary>Uploads a texture ahead of its first draw (or begins compressing it); true when there was work for it now.</summary>
    public bool Prepare(Texture texture)
    {
        var work = !texture.IsDisposed && !texture.PixelsReleased && !IsCurrent(texture) && !compressing.Contains(texture);
        Get(texture);
        return work;
    }

    /// <summary>True while the picture is being compressed for its upload: drawn without it, a frame is not whole.</summary>
    public bool IsPending(Texture texture) => compressing.Contains(texture);

    /// <summary>True once, after a pending picture's upload was made: a frame shown without it is to be drawn again.</summary>
    public bool TakeMade()
    {
        var made = madeSinceTaken;
        madeSinceTaken = false;
        return made;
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

        if (texture.PixelsReleased || compressing.Contains(texture))
        {
            return null;
        }

        if (texture.KeepOnlyDrawnCopy && toMainThread is not null && PictureFormats.Choose(texture.Width, texture.Height, opaque: true) == PictureFormat.Bc1)
        {
            CompressLater(texture);
            return null;
        }

        return Upload(texture);
    }

    private Texture2D Upload(Texture texture)
    {
        var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        stripes.Upload(gpu, texture.Pixels, premultiply: true);
        Keep(texture, gpu);
        return gpu;
    }

    private void Keep(Texture texture, Texture2D gpu)
    {
        entries[texture] = new Entry(gpu, texture.Version, frame);
        if (texture.KeepOnlyDrawnCopy)
        {
            // The upload stands for the picture from now on: it is kept until the picture is disposed.
            texture.ReleasePixels();
        }
    }

    // Encoded on the pool in bands; a picture that turns out not to be opaque is uploaded as RGBA instead.
    private void CompressLater(Texture texture)
    {
        compressing.Add(texture);
        var (pixels, width, height, version) = (texture.LeasePixels(), texture.Width, texture.Height, texture.Version);
        _ = Task.Run(() =>
        {
            PixelBuffer? blocks = null;
            try
            {
                if (PixelOpacity.IsOpaque(pixels.GetSpan()))
                {
                    blocks = new PixelBuffer(BlockEncoder.Bc1Bytes(width, height));
                    BlockEncoder.EncodeBc1InBands(pixels.Memory, width, height, blocks, EncodingThreads);
                }
            }
            finally
            {
                pixels.Dispose();
                toMainThread!(() => TakeBlocks(texture, version, blocks));
            }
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

            if (blocks is null)
            {
                Upload(texture);
            }
            else
            {
                var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Dxt1);
                stripes.Upload(gpu, blocks.Span, format: PictureFormat.Bc1);
                Keep(texture, gpu);
            }

            madeSinceTaken = true;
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

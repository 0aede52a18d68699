namespace HallowHouse.Platform.Imaging;

/// <summary>
/// A picture in main memory: 32-bit RGBA pixels, rows from the top, no mipmaps, held outside the
/// managed heap (see <see cref="PixelBuffer"/>). Whoever makes a texture owns it and disposes it; the
/// host uploads and caches what it draws, keyed by the texture and its <see cref="Version"/>.
/// </summary>
public sealed class Texture : IDisposable
{
    // Null once let go of or disposed.
    private PixelBuffer? pixels;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new PixelBuffer(checked(width * height * 4));
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Bumped whenever the pixels change, so a cached upload can be refreshed.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// For a picture that will not change again (an album's): the host may let go of its pixels in
    /// main memory once it holds the copy it draws, which then stands for the picture until disposed.
    /// </summary>
    public bool KeepOnlyDrawnCopy { get; set; }

    /// <summary>True once the pixels have been let go of (see <see cref="ReleasePixels"/>).</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>RGBA bytes, Width * Height * 4, top row first.</summary>
    public Span<byte> Pixels
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            return Buffer.Span;
        }
    }

    private PixelBuffer Buffer => pixels ?? throw new InvalidOperationException("The pixels were let go of after their upload.");

    /// <summary>
    /// A hold on the pixels as they are, for a reader on another thread. Letting go of the pixels or
    /// disposing the texture only drops this texture's hold on them: the reader keeps what it got
    /// until it disposes the lease. Only for pixels that will not be written meanwhile.
    /// </summary>
    public PixelLease LeasePixels()
    {
        _ = Pixels;
        return Buffer.Lease();
    }

    /// <summary>A copy of the pixels as they are now, for a reader on another thread while this texture may change.</summary>
    public PixelLease CopyPixels()
    {
        using var copy = new PixelBuffer(Pixels.Length);
        Pixels.CopyTo(copy.Span);
        return copy.Lease();
    }

    /// <summary>Lets go of the pixels of a picture marked <see cref="KeepOnlyDrawnCopy"/>, once the host's copy is made.</summary>
    public void ReleasePixels()
    {
        if (!KeepOnlyDrawnCopy)
        {
            throw new InvalidOperationException("Only a picture that keeps only its drawn copy may let go of its pixels.");
        }

        PixelsReleased = true;
        LetGo();
    }

    /// <summary>Replaces size and pixels, as loading an image into an existing texture does; the texture takes over <paramref name="rgba"/>.</summary>
    public void Replace(int width, int height, PixelBuffer rgba)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (rgba.Length != (long)width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        }

        LetGo();
        PixelsReleased = false;
        Width = width;
        Height = height;
        pixels = rgba;
        Apply();
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    /// <summary>Decodes image bytes (JPEG, PNG) into this texture, which takes the image's size.</summary>
    public bool LoadImage(ReadOnlySpan<byte> data) => ImageCodec.TryDecodeInto(this, data);

    public byte[] EncodeToJpg(int quality = 75) => ImageCodec.EncodeJpeg(this, quality);

    public void Dispose()
    {
        IsDisposed = true;
        LetGo();
    }

    private void LetGo()
    {
        pixels?.Dispose();
        pixels = null;
    }
}

namespace HallowHouse.Platform.Imaging;

/// <summary>
/// A picture in main memory: 32-bit RGBA pixels, rows from the top, no mipmaps. Whoever makes a
/// texture owns it and disposes it; the host uploads and caches what it draws, keyed by the texture
/// and its <see cref="Version"/>.
/// </summary>
public sealed class Texture : IDisposable
{
    private byte[] pixels;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new byte[checked(width * height * 4)];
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
            if (PixelsReleased)
            {
                throw new InvalidOperationException("The pixels were let go of after their upload.");
            }

            return pixels;
        }
    }

    /// <summary>
    /// The pixels as they are now, for a reader on another thread. Letting go of the pixels or
    /// disposing the texture only drops this texture's hold on them, so the reader keeps what it got.
    /// </summary>
    public ReadOnlyMemory<byte> PixelMemory
    {
        get
        {
            _ = Pixels;
            return pixels;
        }
    }

    /// <summary>Lets go of the pixels of a picture marked <see cref="KeepOnlyDrawnCopy"/>, once the host's copy is made.</summary>
    public void ReleasePixels()
    {
        if (!KeepOnlyDrawnCopy)
        {
            throw new InvalidOperationException("Only a picture that keeps only its drawn copy may let go of its pixels.");
        }

        PixelsReleased = true;
        pixels = [];
    }

    /// <summary>Replaces size and pixels, as loading an image into an existing texture does.</summary>
    public void Replace(int width, int height, byte[] rgba)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        PixelsReleased = false;
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        }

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
        pixels = [];
    }
}

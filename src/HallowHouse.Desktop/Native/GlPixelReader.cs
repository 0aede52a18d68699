namespace HallowHouse.Desktop.Native;

/// <summary>
/// Reads RGBA rows from the framebuffer bound now, straight into the caller's memory. The GL layer's
/// own read of a target copies the whole texture into a new array for any rectangle asked: a
/// picture's worth of garbage for each few rows read.
/// </summary>
public sealed unsafe class GlPixelReader
{
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int PackRowLength = 0x0D02;
    private const int PackAlignment = 0x0D05;

    private readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels;
    private readonly delegate* unmanaged<int, int, void> pixelStore;

    private GlPixelReader(nint readPixels, nint pixelStore)
    {
        this.readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)readPixels;
        this.pixelStore = (delegate* unmanaged<int, int, void>)pixelStore;
    }

    /// <summary>The reader of the current GL context, or null when GL cannot be reached through SDL.</summary>
    public static GlPixelReader? Find()
    {
        var (readPixels, pixelStore) = (GlFunctions.Address("glReadPixels"), GlFunctions.Address("glPixelStorei"));
        return readPixels == 0 || pixelStore == 0 ? null : new GlPixelReader(readPixels, pixelStore);
    }

    /// <summary>Reads <paramref name="height"/> rows of <paramref name="width"/> pixels from (x, y) of the bound framebuffer, its rows in their texture order.</summary>
    public void Read(int x, int y, int width, int height, Span<byte> into)
    {
        if (into.Length < (long)width * height * 4)
        {
            throw new ArgumentException("the rows do not fit", nameof(into));
        }

        fixed (byte* pixels = into)
        {
            // Rows packed end to end, whatever the GL layer last set.
            pixelStore(PackRowLength, 0);
            pixelStore(PackAlignment, 4);
            readPixels(x, y, width, height, Rgba, UnsignedByte, pixels);
        }
    }
}

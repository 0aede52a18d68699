using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Native;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// Moves pixels between main memory and GPU textures a few rows at a time through one small array
/// of its own. The GL layer only takes managed arrays: a whole picture's worth lent for each upload or
/// read-back was megabytes of the process's memory, and the rows of one stripe stay in the cache
/// between the copy and the upload. Main thread only.
/// </summary>
public sealed class TextureStripes(GlPixelReader? reader = null)
{
    private const int StripeBytes = 256 * 1024;

    private byte[] stripe = new byte[StripeBytes];

    /// <summary>
    /// Fills the texture from <paramref name="pixels"/> (rows top first: of pixels for RGBA, of 4x4
    /// blocks for a block format), premultiplying straight RGBA when asked.
    /// </summary>
    public void Upload(Texture2D texture, ReadOnlySpan<byte> pixels, bool premultiply = false, PictureFormat format = PictureFormat.Rgba)
    {
        var (rowBytes, rowPixels) = PictureFormats.Row(format, texture.Width);
        var rowCount = texture.Height / rowPixels;
        var rows = RowsPerStripe(rowBytes);
        for (var y = 0; y < rowCount; y += rows)
        {
            var count = Math.Min(rows, rowCount - y);
            var length = count * rowBytes;
            var part = stripe.AsSpan(0, length);
            pixels.Slice(y * rowBytes, length).CopyTo(part);
            if (premultiply && format == PictureFormat.Rgba)
            {
                Premultiply(part);
            }

            texture.SetData(0, new Rectangle(0, y * rowPixels, texture.Width, count * rowPixels), stripe, 0, length);
        }
    }

    /// <summary>
    /// Reads an area of a target, which must be the one bound, into <paramref name="into"/>, row by
    /// row from the area's top, each row where <paramref name="rowStart"/> puts it (or nowhere when
    /// it gives -1).
    /// </summary>
    public void Read(RenderTarget2D target, Rectangle area, Span<byte> into, Func<int, int> rowStart, int rowLength)
    {
        var rowBytes = area.Width * 4;
        ReadRows(area.Height, rowBytes, into, rowStart, rowLength, bottomFirst: false, (y, count) =>
        {
            if (reader is not null)
            {
                reader.Read(area.X, area.Y + y, area.Width, count, stripe);
            }
            else
            {
                target.GetData(0, new Rectangle(area.X, area.Y + y, area.Width, count), stripe, 0, count * rowBytes);
            }
        });
    }

    /// <summary>True when the window's own frame can be read (see <see cref="ReadWindow"/>).</summary>
    public bool CanReadWindow => reader is not null;

    /// <summary>
    /// Reads an area of the window's frame not yet presented (no target bound; the area in window
    /// pixels from the top of a window <paramref name="windowHeight"/> high) as <see cref="Read"/> does.
    /// </summary>
    public void ReadWindow(Rectangle area, int windowHeight, Span<byte> into, Func<int, int> rowStart, int rowLength)
    {
        var window = reader ?? throw new InvalidOperationException("the window's frame cannot be read without GL's own read");

        // GL counts the window's rows from the bottom: a stripe comes bottom row first.
        ReadRows(area.Height, area.Width * 4, into, rowStart, rowLength, bottomFirst: true, (y, count) =>
            window.Read(area.X, windowHeight - (area.Y + y + count), area.Width, count, stripe));
    }

    private void ReadRows(int height, int rowBytes, Span<byte> into, Func<int, int> rowStart, int rowLength, bool bottomFirst, Action<int, int> readStripe)
    {
        var rows = RowsPerStripe(rowBytes);
        for (var y = 0; y < height; y += rows)
        {
            var count = Math.Min(rows, height - y);
            readStripe(y, count);
            for (var row = 0; row < count; row++)
            {
                var at = rowStart(y + (bottomFirst ? count - 1 - row : row));
                if (at >= 0)
                {
                    stripe.AsSpan(row * rowBytes, Math.Min(rowLength, rowBytes)).CopyTo(into[at..]);
                }
            }
        }
    }

    private int RowsPerStripe(int rowBytes)
    {
        if (rowBytes > stripe.Length)
        {
            stripe = new byte[rowBytes];
        }

        return Math.Max(1, stripe.Length / rowBytes);
    }

    // The sprite batch blends premultiplied colour; the scene's textures hold straight alpha.
    private static void Premultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
            {
                continue;
            }

            rgba[i] = (byte)((rgba[i] * a) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a) / 255);
        }
    }
}

using HallowHouse.Platform.Imaging;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Art;

/// <summary>What a picture costs and how it goes to the GPU in each <see cref="PictureFormat"/>, and which one a picture is kept in.</summary>
public static class PictureFormats
{
    /// <summary>
    /// Pictures smaller than this stay RGBA: icons and buttons are a sliver of the memory, and
    /// their thin lines show a block's two colours most.
    /// </summary>
    public const long SmallestCompressedRgbaBytes = 256L * 1024;

    public static long Bytes(PictureFormat format, int width, int height) => format switch
    {
        PictureFormat.Bc1 => BlockEncoder.Bc1Bytes(width, height),
        PictureFormat.Bc3 => BlockEncoder.Bc3Bytes(width, height),
        _ => (long)width * height * 4,
    };

    public static SurfaceFormat Surface(PictureFormat format) => format switch
    {
        PictureFormat.Bc1 => SurfaceFormat.Dxt1,
        PictureFormat.Bc3 => SurfaceFormat.Dxt5,
        _ => SurfaceFormat.Color,
    };

    /// <summary>The format of a texture made by <see cref="Surface"/>.</summary>
    public static PictureFormat Of(SurfaceFormat surface) => surface switch
    {
        SurfaceFormat.Dxt1 => PictureFormat.Bc1,
        SurfaceFormat.Dxt5 => PictureFormat.Bc3,
        _ => PictureFormat.Rgba,
    };

    /// <summary>Bytes of one row of blocks (or of pixels, for RGBA) and the pixel rows it spans.</summary>
    public static (int Bytes, int Pixels) Row(PictureFormat format, int width)
    {
        var pixels = format == PictureFormat.Rgba ? 1 : 4;
        return ((int)Bytes(format, width, pixels), pixels);
    }

    /// <summary>The format a picture of this size is kept in when blocks may be used at all.</summary>
    public static PictureFormat Choose(int width, int height, bool opaque) =>
        !BlockEncoder.Fits(width, height) || (long)width * height * 4 < SmallestCompressedRgbaBytes ? PictureFormat.Rgba
        : opaque ? PictureFormat.Bc1
        : PictureFormat.Bc3;

    /// <summary>
    /// The picture in the format <see cref="Choose"/> gives: the RGBA buffer itself, or blocks made
    /// from it (the RGBA then disposed). Returns the pixels to keep and their format.
    /// </summary>
    public static (PixelBuffer Pixels, PictureFormat Format) Compress(PixelBuffer rgba, int width, int height, bool opaque)
    {
        var format = Choose(width, height, opaque);
        if (format == PictureFormat.Rgba)
        {
            return (rgba, format);
        }

        var blocks = new PixelBuffer(Bytes(format, width, height));
        if (format == PictureFormat.Bc1)
        {
            BlockEncoder.EncodeBc1(rgba.Span, width, height, blocks.Span);
        }
        else
        {
            BlockEncoder.EncodeBc3(rgba.Span, width, height, blocks.Span);
        }

        rgba.Dispose();
        return (blocks, format);
    }
}

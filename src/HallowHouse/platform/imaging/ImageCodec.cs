using SkiaSharp;

namespace HallowHouse.Platform.Imaging;

/// <summary>JPEG encoding (libjpeg-turbo, or Skia without it) and image decoding through Skia, with a size limit checked before decoding.</summary>
public static class ImageCodec
{
    /// <summary>Pictures larger than this (in either direction) are refused before any pixels are allocated.</summary>
    public const int MaxSide = 8192;

    /// <summary>Total pixel limit, so that a long thin image cannot allocate gigabytes either.</summary>
    public const long MaxPixels = 4096L * 4096L;

    /// <summary>The JPEG of the texture: through libjpeg-turbo when the system has it, else through Skia.</summary>
    public static byte[] EncodeJpeg(Texture texture, int quality) => EncodeJpeg(texture.Pixels, texture.Width, texture.Height, quality);

    /// <summary>The JPEG of RGBA pixels, <paramref name="width"/> x <paramref name="height"/>, rows from the top.</summary>
    public static byte[] EncodeJpeg(ReadOnlySpan<byte> rgba, int width, int height, int quality) =>
        TurboJpeg.TryEncode(rgba, width, height, quality) ?? EncodeJpegWithSkia(rgba, width, height, quality);

    /// <summary>The JPEG as Skia makes it: the fallback where libjpeg-turbo is missing, and the benchmark's comparison.</summary>
    public static byte[] EncodeJpegWithSkia(ReadOnlySpan<byte> rgba, int width, int height, int quality)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        rgba.CopyTo(bitmap.GetPixelSpan());
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    /// <summary>Decodes into <paramref name="target"/>; returns false (target unchanged) for data that is not a sane image.</summary>
    public static bool TryDecodeInto(Texture target, ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            return false;
        }

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            return false;
        }

        var size = codec.Info;
        if (size.Width < 1 || size.Height < 1 || size.Width > MaxSide || size.Height > MaxSide
            || (long)size.Width * size.Height > MaxPixels)
        {
            return false;
        }

        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new PixelBuffer(info.BytesSize);
        var result = codec.GetPixels(info, rgba.Address);
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            rgba.Dispose();
            return false;
        }

        target.Replace(size.Width, size.Height, rgba);
        return true;
    }
}

using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Draws SVG art into BGRA pixels (premultiplied, Skia's native order here), stretched to the asked
/// size. Each file is parsed once; its picture is then played back at any size from any thread.
/// </summary>
public sealed class SvgRasterizer
{
    private readonly ConcurrentDictionary<string, Lazy<Parsed?>> parsed = new();

    /// <summary>BGRA pixels of the art at the size, or null when the SVG cannot be read.</summary>
    public byte[]? Rasterize(ArtSource source, int width, int height)
    {
        var picture = parsed.GetOrAdd(source.ContentHash, _ => new Lazy<Parsed?>(() => Parse(source))).Value;
        return picture is null ? null : Rasterize(picture.Picture, width, height);
    }

    private static Parsed? Parse(ArtSource source)
    {
        var svg = new SKSvg();
        try
        {
            using var stream = new MemoryStream(source.Svg);
            var picture = svg.Load(stream);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                svg.Dispose();
                return null;
            }

            return new Parsed(svg, picture);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            svg.Dispose();
            return null;
        }
    }

    private static byte[] Rasterize(SKPicture picture, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(info, (nint)p, info.RowBytes);
                var canvas = surface.Canvas;
                var cull = picture.CullRect;
                canvas.Scale(width / cull.Width, height / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
        }

        return pixels;
    }

    // The SKSvg owns its picture, so both are kept for the life of the program.
    private sealed record Parsed(SKSvg Svg, SKPicture Picture);
}

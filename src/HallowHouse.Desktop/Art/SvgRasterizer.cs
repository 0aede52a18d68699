using HallowHouse.Platform.Imaging;
using SkiaSharp;
using Svg.Skia;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Draws SVG art into BGRA pixels (premultiplied, Skia's native order here), stretched to the asked
/// size. A file is parsed for each picture and let go of after it: parsing costs little next to
/// drawing, and the parsed documents of the whole house held for good were tens of megabytes.
/// Safe from any thread.
/// </summary>
public sealed class SvgRasterizer
{
    /// <summary>BGRA pixels of the key's picture (its part only, when it has one), or null when the SVG cannot be read.</summary>
    public PixelBuffer? Rasterize(ArtSource source, ArtKey key)
    {
        var parsed = Parse(source);
        if (parsed is null)
        {
            return null;
        }

        using (parsed.Svg)
        {
            return Rasterize(parsed.Picture, key);
        }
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

    private static PixelBuffer Rasterize(SKPicture picture, ArtKey key)
    {
        var info = new SKImageInfo(key.PixelWidth, key.PixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
        var pixels = new PixelBuffer(info.BytesSize);
        using (var surface = SKSurface.Create(info, pixels.Address, info.RowBytes))
        {
            var canvas = surface.Canvas;

            // Fresh native memory holds whatever was there before.
            canvas.Clear(SKColors.Transparent);
            if (key.Part is { } part)
            {
                canvas.Translate(-part.X, -part.Y);
            }

            var cull = picture.CullRect;
            canvas.Scale(key.Width / cull.Width, key.Height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }

        return pixels;
    }

    // The SKSvg owns its picture: disposing it lets go of both.
    private sealed record Parsed(SKSvg Svg, SKPicture Picture);
}

using HallowHouse.Desktop.Art.Svg;
using HallowHouse.Platform.Imaging;
using SkiaSharp;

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
        PixelBuffer? pixels = null;
        try
        {
            var document = SvgDocumentReader.Read(source.Svg);
            if (document is null)
            {
                return null;
            }

            var info = new SKImageInfo(key.PixelWidth, key.PixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
            pixels = new PixelBuffer(info.BytesSize);
            if (Draw(document, key, info, pixels))
            {
                return pixels;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A flaw in reading or drawing odd art is that art missing, not the game stopping.
        }

        pixels?.Dispose();
        return null;
    }

    private static bool Draw(SvgDocument document, ArtKey key, SKImageInfo info, PixelBuffer pixels)
    {
        using var surface = SKSurface.Create(info, pixels.Address, info.RowBytes);
        if (surface is null)
        {
            return false;
        }

        var canvas = surface.Canvas;

        // Fresh native memory holds whatever was there before.
        canvas.Clear(SKColors.Transparent);
        if (key.Part is { } part)
        {
            canvas.Translate(-part.X, -part.Y);
        }

        canvas.Scale(key.Width / document.Size.Width, key.Height / document.Size.Height);
        var drawn = new SvgPainter(document, canvas).Draw();
        canvas.Flush();
        return drawn;
    }
}

/*
 * Loads SVG bytes with Svg.Skia and plays the recorded picture into a bitmap of the size asked
 * for, giving premultiplied BGRA bytes, or null when nothing loads or the picture's bounds are
 * empty.
 */
using SkiaSharp;
using Svg.Skia;

namespace HallowHouse.Desktop.Tests.Art.Svg;

/// <summary>The art drawn by Svg.Skia, as the game drew it before it had its own reader.</summary>
internal static class ReferenceRasterizer
{
    public static byte[]? Rasterize(byte[] svg, int width, int height)
    {
        using var document = new SKSvg();
        using var stream = new MemoryStream(svg);
        var picture = document.Load(stream);
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            return null;
        }

        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            // Skia applies the later call to points first: the bounds' corner moves to 0,0 and is
            // then stretched, each axis by its own factor.
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }

        return bitmap.Bytes;
    }
}

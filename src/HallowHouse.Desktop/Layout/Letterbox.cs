using System.Numerics;
using HallowHouse.Platform.Imaging;

namespace HallowHouse.Desktop.Layout;

/// <summary>
/// Where the 1080 x 1920 canvas lies in a window: scaled uniformly to the largest size that fits,
/// centred, with bars on the two other sides. Window pixels are measured from the top-left, y down.
/// </summary>
public sealed record Letterbox(int WindowWidth, int WindowHeight, PixelRect Viewport)
{
    /// <summary>Device pixels per canvas unit.</summary>
    public float Scale => Viewport.Width / CanvasLayout.Width;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        var scale = Math.Min(width / CanvasLayout.Width, height / CanvasLayout.Height);
        var viewWidth = Math.Clamp((int)MathF.Round(CanvasLayout.Width * scale), 1, width);
        var viewHeight = Math.Clamp((int)MathF.Round(CanvasLayout.Height * scale), 1, height);
        var viewport = new PixelRect((width - viewWidth) / 2, (height - viewHeight) / 2, viewWidth, viewHeight);
        return new Letterbox(width, height, viewport);
    }

    /// <summary>Window pixel to canvas point (from the canvas top-left, y down); null in the bars.</summary>
    public Vector2? WindowToCanvas(float x, float y)
    {
        var canvas = new Vector2((x - Viewport.X) / Scale, (y - Viewport.Y) / Scale);
        var inside = canvas.X >= 0 && canvas.X < CanvasLayout.Width && canvas.Y >= 0 && canvas.Y < CanvasLayout.Height;
        return inside ? canvas : null;
    }

    /// <summary>Window pixel to canvas point, pulled onto the canvas edge when it lies in a bar.</summary>
    public Vector2 WindowToCanvasClamped(float x, float y) =>
        new(Math.Clamp((x - Viewport.X) / Scale, 0, CanvasLayout.Width), Math.Clamp((y - Viewport.Y) / Scale, 0, CanvasLayout.Height));

    public Vector2 CanvasToWindow(Vector2 canvas) => new(Viewport.X + (canvas.X * Scale), Viewport.Y + (canvas.Y * Scale));

    /// <summary>Window pixel to world point; null in the bars.</summary>
    public Vector2? WindowToWorld(float x, float y) =>
        WindowToCanvas(x, y) is { } c ? CanvasLayout.FromTopLeft(c.X, c.Y) : null;

    public Vector2 WorldToWindow(Vector2 world) => CanvasToWindow(CanvasLayout.ToTopLeft(world));

    /// <summary>The window outside the canvas: top, bottom, left and right bars, the empty ones left out.</summary>
    public IEnumerable<PixelRect> Bars()
    {
        var v = Viewport;
        PixelRect[] all =
        [
            new(0, 0, WindowWidth, v.Y),
            new(0, v.Bottom, WindowWidth, WindowHeight - v.Bottom),
            new(0, v.Y, v.X, v.Height),
            new(v.Right, v.Y, WindowWidth - v.Right, v.Height),
        ];
        return all.Where(bar => !bar.IsEmpty);
    }
}

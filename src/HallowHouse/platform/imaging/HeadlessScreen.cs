using System.Numerics;

namespace HallowHouse.Platform.Imaging;

/// <summary>
/// A screen with nothing behind it, for tests and headless runs: projection works as on the desktop,
/// and read-back pixels come from <see cref="Painter"/> (by default a flat grey).
/// </summary>
public sealed class HeadlessScreen(int width = 1080, int height = 1920) : IScreen
{
    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    /// <summary>Gives the RGBA colour of a screen pixel (x, y from the bottom-left).</summary>
    public Func<int, int, (byte R, byte G, byte B, byte A)> Painter { get; set; } = (_, _) => (96, 96, 96, 255);

    public int ReadCount { get; private set; }

    public Vector2 WorldToScreenPoint(Vector2 world) => CanvasLayout.WorldToScreen(world, Width / CanvasLayout.Width);

    public void ReadPixels(Texture target, int x, int y, int width, int height)
    {
        ReadCount++;
        var pixels = target.Pixels;
        for (var row = 0; row < Math.Min(height, target.Height); row++)
        {
            // Texture rows run from the top; screen rows from the bottom.
            var screenY = y + (height - 1 - row);
            for (var col = 0; col < Math.Min(width, target.Width); col++)
            {
                var (r, g, b, a) = Painter(x + col, screenY);
                var i = ((row * target.Width) + col) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = a;
            }
        }
    }
}

using System.Numerics;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Layout;
using HallowHouse.Platform.Imaging;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = HallowHouse.Platform.Imaging.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// The game's view of the window: the canvas viewport in device pixels, and the frame drawn last.
/// Frames go straight into the window; a read-back draws the same scene once more into a
/// target of the area read and reads that (screen rows from the bottom, as the game expects).
/// </summary>
public sealed class DesktopScreen : IScreen
{
    private GraphicsDevice? device;
    private Action<PixelRect>? drawCanvas;
    private XnaColor background;
    private TextureStripes? stripes;

    public int Width { get; private set; } = (int)CanvasLayout.Width;

    public int Height { get; private set; } = (int)CanvasLayout.Height;

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public Vector2 WorldToScreenPoint(Vector2 world) => CanvasLayout.WorldToScreen(world, Width / CanvasLayout.Width);

    /// <summary>How the canvas is drawn (into the given place of the current target), and what reads it back.</summary>
    public void Use(GraphicsDevice graphics, Action<PixelRect> draw, XnaColor clearColor, TextureStripes reader)
    {
        stripes = reader;
        device = graphics;
        drawCanvas = draw;
        background = clearColor;
    }

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public void ReadPixels(Texture target, int x, int y, int width, int height)
    {
        if (device is null || drawCanvas is null || stripes is null)
        {
            return;
        }

        // Screen rows count from the bottom, the target's from the top.
        var area = Rectangle.Intersect(new Rectangle(x, Height - (y + height), width, height), new Rectangle(0, 0, Width, Height));
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var skipRows = area.Top - (Height - (y + height));
        var skipCols = area.Left - x;
        var columns = Math.Min(area.Width, target.Width - skipCols);
        if (columns <= 0)
        {
            target.Apply();
            return;
        }

        // Only the area is drawn: the canvas is placed so that the area falls on a target of its
        // size. The scene has not changed since the frame was drawn: drawn again, it is that frame.
        using (var frame = new RenderTarget2D(device, area.Width, area.Height, false, SurfaceFormat.Color, DepthFormat.None))
        {
            var previous = device.GetRenderTargets();
            device.SetRenderTarget(frame);
            device.Clear(background);
            drawCanvas(new PixelRect(-area.X, -area.Y, Width, Height));
            stripes.Read(frame, new Rectangle(0, 0, area.Width, area.Height), target.Pixels, row => row + skipRows < target.Height ? (((row + skipRows) * target.Width) + skipCols) * 4 : -1, columns * 4);
            device.SetRenderTargets(previous);
        }

        target.Apply();
    }
}

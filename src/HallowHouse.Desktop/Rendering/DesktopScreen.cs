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
/// Frames go straight into the window. A read-back at the frame's end reads the window's frame
/// itself when it holds the scene and nothing over it; otherwise (no frame drawn in this pass, the
/// tap areas outlined over it) it draws the same scene once more into a target of the area read and
/// reads that. Screen rows count from the bottom, as the game expects.
/// </summary>
public sealed class DesktopScreen : IScreen
{
    private GraphicsDevice? device;
    private Action<PixelRect>? drawCanvas;
    private XnaColor background;
    private TextureStripes? stripes;
    private Func<PixelRect?> sceneOnWindow = () => null;

    public int Width { get; private set; } = (int)CanvasLayout.Width;

    public int Height { get; private set; } = (int)CanvasLayout.Height;

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public Vector2 WorldToScreenPoint(Vector2 world) => CanvasLayout.WorldToScreen(world, Width / CanvasLayout.Width);

    /// <summary>
    /// How the canvas is drawn (into the given place of the current target), what reads it back, and
    /// where the window's frame now holds the canvas alone (null when it does not).
    /// </summary>
    public void Use(GraphicsDevice graphics, Action<PixelRect> draw, XnaColor clearColor, TextureStripes reader, Func<PixelRect?> canvasOnWindow)
    {
        stripes = reader;
        sceneOnWindow = canvasOnWindow;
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

        var into = target.Pixels;
        int RowStart(int row) => row + skipRows < target.Height ? (((row + skipRows) * target.Width) + skipCols) * 4 : -1;
        if (sceneOnWindow() is { } canvas && canvas.Width == Width && canvas.Height == Height && stripes.CanReadWindow && device.GetRenderTargets().Length == 0)
        {
            // What the frame shows is the capture: no second draw, and no target of the area's size.
            var onWindow = new Rectangle(canvas.X + area.X, canvas.Y + area.Y, area.Width, area.Height);
            stripes.ReadWindow(onWindow, device.PresentationParameters.BackBufferHeight, into, RowStart, columns * 4);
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
            stripes.Read(frame, new Rectangle(0, 0, area.Width, area.Height), into, RowStart, columns * 4);
            device.SetRenderTargets(previous);
        }

        target.Apply();
    }
}

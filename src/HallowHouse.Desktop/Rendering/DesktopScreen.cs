using System.Numerics;
using HallowHouse.Platform.Imaging;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = HallowHouse.Platform.Imaging.Texture;

namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// The game's view of the window: the canvas viewport in device pixels, and the frame drawn last,
/// read back from the canvas render target (screen rows from the bottom, as the game expects).
/// </summary>
public sealed class DesktopScreen : IScreen
{
    private RenderTarget2D? frame;

    public int Width { get; private set; } = (int)CanvasLayout.Width;

    public int Height { get; private set; } = (int)CanvasLayout.Height;

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public Vector2 WorldToScreenPoint(Vector2 world) => CanvasLayout.WorldToScreen(world, Width / CanvasLayout.Width);

    /// <summary>Points the screen at the canvas target the frames are drawn into.</summary>
    public void Use(RenderTarget2D target)
    {
        frame = target;
        Width = target.Width;
        Height = target.Height;
    }

    public void ReadPixels(Texture target, int x, int y, int width, int height)
    {
        if (frame is null)
        {
            return;
        }

        // Screen rows count from the bottom, the target's from the top.
        var area = Rectangle.Intersect(new Rectangle(x, Height - (y + height), width, height), new Rectangle(0, 0, Width, Height));
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var data = new byte[area.Width * area.Height * 4];
        frame.GetData(0, area, data, 0, data.Length);
        var skipRows = area.Top - (Height - (y + height));
        var skipCols = area.Left - x;
        var pixels = target.Pixels;
        for (var row = 0; row < area.Height; row++)
        {
            var targetRow = row + skipRows;
            if (targetRow >= target.Height)
            {
                break;
            }

            var columns = Math.Min(area.Width, target.Width - skipCols);
            if (columns <= 0)
            {
                break;
            }

            data.AsSpan(row * area.Width * 4, columns * 4).CopyTo(pixels[(((targetRow * target.Width) + skipCols) * 4)..]);
        }

        target.Apply();
    }
}

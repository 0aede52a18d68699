/*
 * Draws plain shapes over a frame with the caller's sprite batch, all made by stretching and
 * tinting one white pixel. The outline path maps world corners to window pixels through the
 * letterbox and draws each edge as a rotated strip; the progress path lays three rectangles over
 * each other. Each drawing method begins and ends the batch itself, so the batch must not already
 * be begun when it is passed in.
 */
using HallowHouse.Desktop.Layout;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace HallowHouse.Desktop.Rendering;

/// <summary>What the host draws over the finished frame: the tap-area outlines and the art progress bar.</summary>
public sealed class WindowOverlay(GraphicsDevice device) : IDisposable
{
    private const float RoomHalf = 540;
    private static readonly XnaColor OutlineColour = new(255, 214, 90);
    private readonly Texture2D pixel = CreatePixel(device);
    private readonly RasterizerState clipped = new() { ScissorTestEnable = true, CullMode = CullMode.None };

    /// <summary>Outlines the world quads, clipped to the room view as the panels are.</summary>
    public void DrawOutlines(SpriteBatch batch, IReadOnlyList<Vector2[]> quads, Letterbox layout)
    {
        if (quads.Count == 0)
        {
            return;
        }

        // World y grows upwards, so the top left corner is (-540, 540); the two mapped corners
        // give the scissor its position and size.
        var topLeft = layout.WorldToWindow(new Vector2(-RoomHalf, RoomHalf));
        var bottomRight = layout.WorldToWindow(new Vector2(RoomHalf, -RoomHalf));
        device.ScissorRectangle = new Rectangle((int)topLeft.X, (int)topLeft.Y, (int)(bottomRight.X - topLeft.X), (int)(bottomRight.Y - topLeft.Y));
        // At scale 1 a line is 4 pixels thick; at 0.25 it would be 1, so the floor of 2 applies.
        var thickness = Math.Max(2f, MathF.Round(4 * layout.Scale));
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, clipped);
        foreach (var quad in quads)
        {
            for (var i = 0; i < quad.Length; i++)
            {
                // The remainder closes the shape: with four corners, the edge from corner 3
                // returns to corner 0.
                Line(batch, layout.WorldToWindow(quad[i]), layout.WorldToWindow(quad[(i + 1) % quad.Length]), thickness);
            }
        }

        batch.End();
    }

    /// <summary>A bar across the lower part of the canvas, filled to the fraction of the art that is ready.</summary>
    public void DrawProgress(SpriteBatch batch, float fraction, Letterbox layout)
    {
        // In a view 1000 wide at scale 0.5, the bar is 600 by 12, starts 200 in and has a border
        // of 2.
        var view = layout.Viewport;
        var width = (int)(view.Width * 0.6f);
        var height = Math.Max(6, (int)(24 * layout.Scale));
        var left = view.X + ((view.Width - width) / 2);
        var top = view.Y + (int)(view.Height * 0.93f);
        var border = Math.Max(1, height / 6);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        // Order matters in a deferred batch: the border goes first, then the dark trough, then the
        // fill over both.
        batch.Draw(pixel, new Rectangle(left - border, top - border, width + (2 * border), height + (2 * border)), new XnaColor(239, 227, 196));
        batch.Draw(pixel, new Rectangle(left, top, width, height), new XnaColor(13, 11, 30));
        batch.Draw(pixel, new Rectangle(left, top, (int)(width * Math.Clamp(fraction, 0, 1)), height), new XnaColor(244, 169, 59));
        batch.End();
    }

    public void Dispose()
    {
        pixel.Dispose();
        clipped.Dispose();
    }

    private void Line(SpriteBatch batch, Vector2 from, Vector2 to, float thickness)
    {
        var along = to - from;
        var angle = MathF.Atan2(along.Y, along.X);
        // The origin halfway down the pixel's left side centres the thickness on the edge, and
        // turns the strip about its starting corner.
        batch.Draw(pixel, new XnaVector2(from.X, from.Y), null, OutlineColour, angle, new XnaVector2(0, 0.5f), new XnaVector2(along.Length(), thickness), SpriteEffects.None, 0f);
    }

    private static Texture2D CreatePixel(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1);
        // White takes on the tint unchanged, and a side of 1 makes every scale a size in pixels.
        texture.SetData([XnaColor.White]);
        return texture;
    }
}

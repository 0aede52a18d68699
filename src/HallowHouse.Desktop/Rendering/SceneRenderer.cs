using System.Numerics;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Text;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using Microsoft.Xna.Framework.Graphics;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// Draws the scene's visuals in order into the canvas's place in the current target (the window, or
/// a canvas-sized target for a read-back): sprites from the art store at their device size, plain
/// rectangles, raw textures and labels, each clipped to its clip rectangle.
/// </summary>
public sealed class SceneRenderer(GraphicsDevice device, ArtStore art, RawTextureCache raw, TextRenderer text) : IDisposable
{
    private readonly Texture2D pixel = CreatePixel(device);
    private readonly RasterizerState clipped = new() { ScissorTestEnable = true, CullMode = CullMode.None };

    /// <summary>True when the last frame drew every sprite from a picture of its exact size.</summary>
    public bool LastFrameComplete { get; private set; }

    /// <summary>Sprites the last frame showed, and how many of them already had their picture at its exact size.</summary>
    public (int Ready, int Total) LastFrameSprites { get; private set; }

    public void Draw(SpriteBatch batch, IReadOnlyList<VisualItem> items, float scale, PixelRect target)
    {
        // The batch draws in the viewport's own pixels; the scissor is in the target's.
        var before = device.Viewport;
        device.Viewport = new Viewport(target.X, target.Y, target.Width, target.Height);
        var toDevice = DevicePlacement.WorldToDevice(scale);
        var full = new Rectangle(0, 0, target.Width, target.Height);
        var offset = new Point(target.X, target.Y);
        Rectangle? open = null;
        var complete = true;
        var (ready, total) = (0, 0);
        foreach (var item in items)
        {
            var scissor = item.Clip is { } clip ? ScissorOf(clip, scale, full) : full;
            var place = DevicePlacement.Of(item.World * toDevice, item.Size);
            if (scissor.IsEmpty || !Overlaps(place, scissor))
            {
                continue;
            }

            if (open != scissor)
            {
                if (open is not null)
                {
                    batch.End();
                }

                device.ScissorRectangle = new Rectangle(scissor.Location + offset, scissor.Size);
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, clipped);
                open = scissor;
            }

            var drawn = DrawItem(batch, item, place);
            complete &= drawn;
            if (item.Graphic is Image { Sprite: not null })
            {
                total++;
                ready += drawn ? 1 : 0;
            }
        }

        if (open is not null)
        {
            batch.End();
        }

        device.Viewport = before;
        LastFrameComplete = complete;
        LastFrameSprites = (ready, total);
    }

    /// <summary>
    /// Draws one transparent pixel with the states every frame uses, so the sprite pipeline's
    /// shaders and the code behind them are made before the first frame needs them.
    /// </summary>
    public void WarmUp(SpriteBatch batch)
    {
        device.ScissorRectangle = new Rectangle(0, 0, 1, 1);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, clipped);
        batch.Draw(pixel, new Rectangle(0, 0, 1, 1), XnaColor.Transparent);
        batch.End();
    }

    public void Dispose()
    {
        pixel.Dispose();
        clipped.Dispose();
    }

    /// <summary>Straight-alpha colour to the premultiplied colour the batch blends with.</summary>
    public static XnaColor Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private bool DrawItem(SpriteBatch batch, VisualItem item, DevicePlacement place)
    {
        var color = Premultiply(item.Graphic.Color);
        switch (item.Graphic)
        {
            case Image { Sprite: null }:
                if (color.A > 0)
                {
                    DrawStretched(batch, pixel, place, color);
                }

                return true;
            case Image { Sprite: { } sprite }:
                var texture = art.Get(ArtStore.KeyFor(sprite.ArtId, place.Size.X, place.Size.Y), out var exact);
                if (texture is not null && color.A > 0)
                {
                    DrawStretched(batch, texture, place, color);
                }

                return exact || art.IsMissing(sprite.ArtId);
            case RawImage { Texture: { } cpu }:
                if (raw.Get(cpu) is { } gpu && color.A > 0)
                {
                    DrawStretched(batch, gpu, place, color);
                }

                return true;
            case Label label:
                text.Draw(batch, label, place, place.VerticalScale(item.Size), color);
                return true;
            default:
                return true;
        }
    }

    private static void DrawStretched(SpriteBatch batch, Texture2D texture, DevicePlacement place, XnaColor color)
    {
        var width = (int)MathF.Round(place.Size.X);
        var height = (int)MathF.Round(place.Size.Y);
        if (place.IsUpright && texture.Width == width && texture.Height == height)
        {
            // One texel to one pixel on whole pixels: as sharp as the rasteriser made it.
            var left = (int)MathF.Round(place.Centre.X - (width / 2f));
            var top = (int)MathF.Round(place.Centre.Y - (height / 2f));
            batch.Draw(texture, new Rectangle(left, top, width, height), color);
            return;
        }

        batch.Draw(
            texture,
            new XnaVector2(place.Centre.X, place.Centre.Y),
            null,
            color,
            place.Rotation,
            new XnaVector2(texture.Width / 2f, texture.Height / 2f),
            new XnaVector2(place.Size.X / texture.Width, place.Size.Y / texture.Height),
            place.Mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None,
            0f);
    }

    private static Rectangle ScissorOf(ClipRect clip, float scale, Rectangle full)
    {
        var toDevice = DevicePlacement.WorldToDevice(scale);
        var topLeft = Vector2.Transform(new Vector2(clip.Left, clip.Top), toDevice);
        var bottomRight = Vector2.Transform(new Vector2(clip.Right, clip.Bottom), toDevice);
        var left = (int)MathF.Round(topLeft.X);
        var top = (int)MathF.Round(topLeft.Y);
        var rect = new Rectangle(left, top, (int)MathF.Round(bottomRight.X) - left, (int)MathF.Round(bottomRight.Y) - top);
        return Rectangle.Intersect(rect, full);
    }

    private static bool Overlaps(DevicePlacement place, Rectangle area)
    {
        var reach = place.Size.Length() / 2f;
        return place.Centre.X + reach >= area.Left && place.Centre.X - reach <= area.Right
            && place.Centre.Y + reach >= area.Top && place.Centre.Y - reach <= area.Bottom;
    }

    private static Texture2D CreatePixel(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1);
        texture.SetData([XnaColor.White]);
        return texture;
    }
}

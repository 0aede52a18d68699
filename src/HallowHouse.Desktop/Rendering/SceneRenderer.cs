using System.Numerics;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Layout;
using HallowHouse.Desktop.Text;
using HallowHouse.Platform.Imaging;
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
/// <param name="blocks">Whether pictures may come in blocks (BC1, BC3): then their drawing code is warmed up too.</param>
public sealed class SceneRenderer(GraphicsDevice device, ArtStore art, ArtKeys keys, RawTextureCache raw, TextRenderer text, bool blocks = false) : IDisposable
{
    // The most sprites the batch sends in one draw.
    private const int LargestBatch = 2048;

    private readonly Texture2D pixel = CreatePixel(device);
    private readonly RasterizerState clipped = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private bool frameWhole;

    /// <summary>True when the last frame drew every sprite from a picture of its exact size.</summary>
    public bool LastFrameComplete { get; private set; }

    /// <summary>True when the last frame left no sprite out: each had its picture, if only at another size.</summary>
    public bool LastFrameWhole { get; private set; }

    /// <summary>Sprites the last frame showed, and how many of them already had their picture at its exact size.</summary>
    public (int Ready, int Total) LastFrameSprites { get; private set; }

    public void Draw(SpriteBatch batch, IReadOnlyList<VisualItem> items, float scale, PixelRect target)
    {
        // The batch draws in the viewport's own pixels; the scissor is in the target's.
        var before = device.Viewport;
        device.Viewport = new Viewport(target.X, target.Y, target.Width, target.Height);
        var toDevice = DevicePlacement.WorldToDevice(scale);
        var full = new PixelRect(0, 0, target.Width, target.Height);
        var offset = new Point(target.X, target.Y);
        PixelRect? open = null;
        var complete = true;
        frameWhole = true;
        var (ready, total) = (0, 0);
        var covers = Covers(items, toDevice, scale, full);
        for (var i = covers.First; i < items.Count; i++)
        {
            var item = items[i];
            var scissor = item.Clip is { } clip ? DevicePlacement.ScissorOf(clip, scale, full) : full;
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

                device.ScissorRectangle = new Rectangle(scissor.X + offset.X, scissor.Y + offset.Y, scissor.Width, scissor.Height);
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, clipped);
                open = scissor;
            }

            var drawn = DrawItem(batch, item, place, full, scissor, scale, ask: i >= covers.AskFrom);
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
        LastFrameWhole = frameWhole;
        LastFrameSprites = (ready, total);
    }

    // What lies under an opaque picture over the whole target is not drawn: a page hid the house and
    // its interface, which still cost a third of the page's frame. Nor is its art asked for while
    // such a picture is on its way (see CoverScan).
    private CoverScan Covers(IReadOnlyList<VisualItem> items, Matrix3x2 toDevice, float scale, PixelRect full)
    {
        var scan = new CoverScan();
        for (var i = items.Count - 1; i > 0 && scan.Offer(i, CoverOf(items[i], toDevice, scale, full)); i--)
        {
        }

        return scan;
    }

    private CoverState CoverOf(VisualItem item, Matrix3x2 toDevice, float scale, PixelRect full)
    {
        // Most items are far smaller than the canvas: their size in the world tells, before any placing.
        if (item.Graphic is not Image { Sprite: { } sprite, Color.A: >= 1f, Type: ImageType.Simple }
            || MathF.Abs(item.Size.X * item.World.M11) < CanvasLayout.Width - 1
            || MathF.Abs(item.Size.Y * item.World.M22) < CanvasLayout.Height - 1
            || (item.Clip is { } clip && DevicePlacement.ScissorOf(clip, scale, full) != full)
            || art.IsMissing(sprite.ArtId))
        {
            return CoverState.None;
        }

        var place = DevicePlacement.Of(item.World * toDevice, item.Size);
        var bounds = place.PixelBounds();
        if (!place.IsUpright || bounds.X > 0 || bounds.Y > 0 || bounds.Right < full.Width || bounds.Bottom < full.Height
            || ArtStore.KeyFor(sprite.ArtId, place, full, full) is not { Part: null } key)
        {
            return CoverState.None;
        }

        return art.IsOpaque(key) switch
        {
            true => CoverState.Opaque,
            false => CoverState.SeeThrough,
            null => CoverState.Awaited,
        };
    }

    /// <summary>
    /// Draws transparent pixels, once through each way the scene is drawn, so that the drawing code
    /// is made before a view needs it. A software GL compiles it for each kind of texture on its
    /// first use (one whose width or height is a power of two is another kind), for each kind of
    /// target, for each format of picture (blocks only in sizes that are not powers of two, as the
    /// art's large pictures are), and for a batch of a few hundred sprites (a page of text): tens of milliseconds each
    /// on the frame that needs it, whenever the driver's shader cache does not have it yet. The
    /// device's targets, viewport and scissor are left as they were.
    /// </summary>
    public void WarmUp(SpriteBatch batch)
    {
        var previous = device.GetRenderTargets();
        var (viewport, scissor) = (device.Viewport, device.ScissorRectangle);
        var kinds = new[] { (2, 2), (3, 3), (2, 3), (3, 2) }.Select(size => CreatePixel(device, size.Item1, size.Item2)).ToList();
        if (blocks)
        {
            kinds.Add(CreateBlocks(device, SurfaceFormat.Dxt1, 8));
            kinds.Add(CreateBlocks(device, SurfaceFormat.Dxt5, 16));
        }

        using var target = new RenderTarget2D(device, 4, 4, false, SurfaceFormat.Color, DepthFormat.None);
        try
        {
            device.SetRenderTarget(target);
            DrawWarmUp(batch, kinds);
            device.SetRenderTargets(previous);
            DrawWarmUp(batch, kinds);
            SeparateAttributesWarmUp.Draw(device, clipped, kinds[0]);
        }
        finally
        {
            device.SetRenderTargets(previous);
            (device.Viewport, device.ScissorRectangle) = (viewport, scissor);
            kinds.ForEach(t => t.Dispose());
        }
    }

    private void DrawWarmUp(SpriteBatch batch, List<Texture2D> kinds)
    {
        device.ScissorRectangle = new Rectangle(0, 0, 1, 1);
        foreach (var kind in kinds)
        {
            DrawWarmUp(batch, kind, 1);
        }

        // One texture, so one draw: with the kinds taking turns it was a draw for each sprite, and
        // the driver held tens of megabytes of their state at once.
        DrawWarmUp(batch, kinds[0], LargestBatch);
    }

    private void DrawWarmUp(SpriteBatch batch, Texture2D texture, int sprites)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, clipped);
        for (var i = 0; i < sprites; i++)
        {
            batch.Draw(texture, new Rectangle(0, 0, 1, 1), XnaColor.Transparent);
        }

        batch.End();
    }

    public void Dispose()
    {
        pixel.Dispose();
        clipped.Dispose();
    }

    /// <summary>Straight-alpha colour to the premultiplied colour the batch blends with.</summary>
    public static XnaColor Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private bool DrawItem(SpriteBatch batch, VisualItem item, DevicePlacement place, PixelRect screen, PixelRect visible, float scale, bool ask)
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
            case Image { Sprite: { } sprite } image:
                var slice = keys.SliceOf(image, place);
                var key = slice?.KeyFor(sprite.ArtId, scale) ?? ArtStore.KeyFor(sprite.ArtId, place, screen, visible);
                var texture = art.Get(key, out var exact, ask);
                frameWhole &= texture is not null || art.IsMissing(sprite.ArtId);
                if (texture is not null && color.A > 0)
                {
                    if (slice is not null)
                    {
                        DrawSliced(batch, texture, slice, place.PixelBounds(), (int)MathF.Round(slice.Border * scale), color);
                    }
                    else if (key.Part is { } part)
                    {
                        DrawPart(batch, texture, exact, key, part, place.PixelBounds(), color);
                    }
                    else
                    {
                        DrawStretched(batch, texture, place, color);
                    }
                }

                return exact || art.IsMissing(sprite.ArtId);
            case RawImage { Texture: { } cpu }:
                var gpu = raw.Get(cpu);
                var pending = gpu is null && raw.IsPending(cpu);
                frameWhole &= !pending;
                if (gpu is not null && color.A > 0)
                {
                    DrawStretched(batch, gpu, place, color);
                }

                return !pending;
            case Label label:
                text.Draw(batch, label, place, place.VerticalScale(item.Size), color);
                return true;
            default:
                return true;
        }
    }

    // The part of a picture on screen: its own texture when ready, else that part of a whole picture.
    private static void DrawPart(SpriteBatch batch, Texture2D texture, bool exact, ArtKey key, PixelRect part, PixelRect drawn, XnaColor color)
    {
        var destination = new Rectangle(drawn.X + part.X, drawn.Y + part.Y, part.Width, part.Height);
        if (exact)
        {
            batch.Draw(texture, destination, color);
            return;
        }

        var sx = texture.Width / (float)key.Width;
        var sy = texture.Height / (float)key.Height;
        var source = new Rectangle((int)(part.X * sx), (int)(part.Y * sy), Math.Max(1, (int)MathF.Round(part.Width * sx)), Math.Max(1, (int)MathF.Round(part.Height * sy)));
        batch.Draw(texture, destination, source, color);
    }

    private static void DrawSliced(SpriteBatch batch, Texture2D texture, NineSlice slice, PixelRect drawn, int border, XnaColor color)
    {
        foreach (var (source, destination) in slice.Pieces(texture.Width, texture.Height, drawn, border))
        {
            batch.Draw(texture, Xna(destination), Xna(source), color);
        }
    }

    private static Rectangle Xna(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static void DrawStretched(SpriteBatch batch, Texture2D texture, DevicePlacement place, XnaColor color)
    {
        var bounds = place.PixelBounds();
        if (place.IsUpright && texture.Width == bounds.Width && texture.Height == bounds.Height)
        {
            // One texel to one pixel on whole pixels: as sharp as the rasteriser made it.
            batch.Draw(texture, new Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height), color);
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

    private static bool Overlaps(DevicePlacement place, PixelRect area)
    {
        var reach = place.Size.Length() / 2f;
        return place.Centre.X + reach >= area.X && place.Centre.X - reach <= area.Right
            && place.Centre.Y + reach >= area.Y && place.Centre.Y - reach <= area.Bottom;
    }

    // Twelve pixels a side: whole blocks, and no power of two.
    private static Texture2D CreateBlocks(GraphicsDevice device, SurfaceFormat format, int blockBytes)
    {
        var texture = new Texture2D(device, 12, 12, false, format);
        texture.SetData(new byte[9 * blockBytes]);
        return texture;
    }

    private static Texture2D CreatePixel(GraphicsDevice device, int width = 1, int height = 1)
    {
        var texture = new Texture2D(device, width, height);
        texture.SetData(Enumerable.Repeat(XnaColor.White, width * height).ToArray());
        return texture;
    }
}

using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Layout;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// The night sky in the letterbox bars: it fills the window (cropped, never stretched) around the
/// canvas; the canvas itself is plain night, and the scene is drawn over it.
/// </summary>
public sealed class NightSkyBars(GraphicsDevice device, ArtStore art)
{
    public static readonly XnaColor Night = new(13, 11, 30);

    private const string SkyArt = "ui/NightSky";

    /// <summary>The last frame drew the sky from another size, or not at all, while the right one is on its way.</summary>
    public bool Pending { get; private set; }

    public void Draw(SpriteBatch batch, Letterbox layout)
    {
        device.Clear(Night);
        Pending = false;
        var bars = layout.Bars().ToList();
        if (bars.Count == 0)
        {
            return;
        }

        var cover = Math.Max(layout.WindowWidth / 1080f, layout.WindowHeight / 1920f);
        var sky = art.Get(ArtStore.KeyFor(SkyArt, 1080 * cover, 1920 * cover), out var exact);
        Pending = !exact && !art.IsMissing(SkyArt);
        if (sky is null)
        {
            return;
        }

        var width = (int)MathF.Round(1080 * cover);
        var height = (int)MathF.Round(1920 * cover);
        var whole = new PixelRect((layout.WindowWidth - width) / 2, (layout.WindowHeight - height) / 2, width, height);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var bar in bars)
        {
            DrawPart(batch, sky, whole, bar.Intersect(whole));
        }

        batch.End();
    }

    // The part of a picture drawn over `whole` that falls on `part`.
    private static void DrawPart(SpriteBatch batch, Texture2D picture, PixelRect whole, PixelRect part)
    {
        if (part.IsEmpty)
        {
            return;
        }

        var sx = picture.Width / (float)whole.Width;
        var sy = picture.Height / (float)whole.Height;
        var source = new Rectangle((int)((part.X - whole.X) * sx), (int)((part.Y - whole.Y) * sy), (int)MathF.Ceiling(part.Width * sx), (int)MathF.Ceiling(part.Height * sy));
        batch.Draw(picture, new Rectangle(part.X, part.Y, part.Width, part.Height), source, XnaColor.White);
    }
}

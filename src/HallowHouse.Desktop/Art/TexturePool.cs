using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Textures let go of by the art cache, kept to take the next picture of the same size. A software
/// GL spends most of an upload making the texture's storage (fresh memory touched page by page),
/// and filling a texture it already has costs a tenth of that.
/// </summary>
public sealed class TexturePool(GraphicsDevice device, long keepBytes)
{
    private readonly ReusePool<(int Width, int Height, PictureFormat Format), Texture2D> pool = new(keepBytes, size => PictureFormats.Bytes(size.Format, size.Width, size.Height), t => t.Dispose());

    /// <summary>Bytes of textures kept at most.</summary>
    public long KeepBytes
    {
        get => pool.KeepBytes;
        set => pool.KeepBytes = value;
    }

    /// <summary>A texture of this size and format, its contents undefined.</summary>
    public Texture2D Take(int width, int height, PictureFormat format) =>
        pool.TryTake((width, height, format), out var texture)
            ? texture
            : new Texture2D(device, width, height, false, PictureFormats.Surface(format));

    public void Give(Texture2D texture) => pool.Give((texture.Width, texture.Height, PictureFormats.Of(texture.Format)), texture);
}

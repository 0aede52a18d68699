using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Textures let go of by the art cache, kept to take the next picture of the same size. A software
/// GL spends most of an upload making the texture's storage (fresh memory touched page by page),
/// and filling a texture it already has costs a tenth of that.
/// </summary>
public sealed class TexturePool(GraphicsDevice device, long keepBytes)
{
    private readonly ReusePool<(int Width, int Height), Texture2D> pool = new(keepBytes, size => (long)size.Width * size.Height * 4, t => t.Dispose());

    /// <summary>Bytes of textures kept at most.</summary>
    public long KeepBytes
    {
        get => pool.KeepBytes;
        set => pool.KeepBytes = value;
    }

    /// <summary>A texture of this size, its contents undefined.</summary>
    public Texture2D Take(int width, int height) =>
        pool.TryTake((width, height), out var texture)
            ? texture
            : new Texture2D(device, width, height, false, SurfaceFormat.Color);

    public void Give(Texture2D texture) => pool.Give((texture.Width, texture.Height), texture);
}

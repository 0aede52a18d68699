using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// The software GL keys its vertex code by how a draw's attributes lie in memory. The sprite batch
/// hands over position, colour and texture place interleaved in one array, and the driver compiles
/// that at the warm-up; but now and then, a few seconds after a capture, it takes the same three as
/// three buffers of their own and compiles that variant in the middle of a frame (20-45 ms). One
/// draw with the sprite effect from three vertex buffers of one attribute each makes it here
/// instead. Its triangles have no area, so nothing shows.
/// </summary>
internal static class SeparateAttributesWarmUp
{
    public static void Draw(GraphicsDevice device, RasterizerState rasterizer, Texture2D texture)
    {
        using var effect = new SpriteEffect(device);
        using var positions = Stream(device, VertexElementFormat.Vector3, VertexElementUsage.Position, new Vector3[4]);
        using var colours = Stream(device, VertexElementFormat.Color, VertexElementUsage.Color, new Color[4]);
        using var places = Stream(device, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, new Vector2[4]);
        using var indices = new IndexBuffer(device, IndexElementSize.SixteenBits, 6, BufferUsage.WriteOnly);
        indices.SetData(new short[] { 0, 1, 2, 1, 3, 2 });
        try
        {
            device.RasterizerState = rasterizer;
            device.BlendState = BlendState.AlphaBlend;
            device.DepthStencilState = DepthStencilState.None;
            device.SamplerStates[0] = SamplerState.LinearClamp;
            device.Textures[0] = texture;
            device.SetVertexBuffers(new VertexBufferBinding(positions), new VertexBufferBinding(colours), new VertexBufferBinding(places));
            device.Indices = indices;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, 2);
        }
        finally
        {
            device.SetVertexBuffer(null);
            device.Indices = null;
            device.Textures[0] = null;
        }
    }

    private static VertexBuffer Stream<T>(GraphicsDevice device, VertexElementFormat format, VertexElementUsage usage, T[] data)
        where T : struct
    {
        var buffer = new VertexBuffer(device, new VertexDeclaration(new VertexElement(0, format, usage, 0)), data.Length, BufferUsage.WriteOnly);
        buffer.SetData(data);
        return buffer;
    }
}

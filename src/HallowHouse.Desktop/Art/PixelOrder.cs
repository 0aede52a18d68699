using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Skia draws fastest into BGRA here, but the GL back end takes only RGBA textures: the workers swap
/// the two channels in place once, before the picture is kept on disk or uploaded.
/// </summary>
public static class PixelOrder
{
    public static void SwapRedBlue(Span<byte> pixels)
    {
        var words = MemoryMarshal.Cast<byte, uint>(pixels);
        for (var i = 0; i < words.Length; i++)
        {
            var p = words[i];
            words[i] = (p & 0xFF00FF00u) | ((p >> 16) & 0xFFu) | ((p & 0xFFu) << 16);
        }
    }
}

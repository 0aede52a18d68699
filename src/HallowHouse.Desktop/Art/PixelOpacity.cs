using System.Numerics;
using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Art;

/// <summary>Tells whether a picture covers everything under it: every pixel's alpha is full.</summary>
public static class PixelOpacity
{
    /// <summary>True when every pixel of these RGBA (or BGRA) pixels has alpha 255.</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        var words = MemoryMarshal.Cast<byte, uint>(pixels);
        var alpha = new Vector<uint>(0xFF000000u);
        var i = 0;
        for (; i + Vector<uint>.Count <= words.Length; i += Vector<uint>.Count)
        {
            if (!Vector.EqualsAll(new Vector<uint>(words.Slice(i, Vector<uint>.Count)) & alpha, alpha))
            {
                return false;
            }
        }

        for (; i < words.Length; i++)
        {
            if ((words[i] & 0xFF000000u) != 0xFF000000u)
            {
                return false;
            }
        }

        return true;
    }
}

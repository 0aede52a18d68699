/*
 * Turns compressed blocks back into RGBA bytes so that tests can compare them with the source
 * picture. Decode reads the blocks left to right and top to bottom, builds each block's palette
 * from its two end colours, and looks up 16 pixels in it; BC3 puts 8 bytes of alpha before the 8
 * of colour. Width and height must be multiples of four, as whole blocks are written.
 */
namespace HallowHouse.Desktop.Tests.Art;

/// <summary>Decodes BC1 and BC3 blocks as a GPU does, three-colour mode included, to check what the encoder made.</summary>
public static class BlockDecoder
{
    public static byte[] DecodeBc1(ReadOnlySpan<byte> blocks, int width, int height) => Decode(blocks, width, height, alpha: false);

    public static byte[] DecodeBc3(ReadOnlySpan<byte> blocks, int width, int height) => Decode(blocks, width, height, alpha: true);

    private static byte[] Decode(ReadOnlySpan<byte> blocks, int width, int height, bool alpha)
    {
        var rgba = new byte[width * height * 4];
        var at = 0;
        Span<int> palette = stackalloc int[16];
        Span<int> levels = stackalloc int[8];
        for (var by = 0; by < height; by += 4)
        {
            for (var bx = 0; bx < width; bx += 4)
            {
                ulong alphaBits = 0;
                if (alpha)
                {
                    Levels(blocks[at], blocks[at + 1], levels);
                    // Six bytes, lowest first, hold sixteen 3-bit alpha indices.
                    for (var i = 0; i < 6; i++)
                    {
                        alphaBits |= (ulong)blocks[at + 2 + i] << (8 * i);
                    }

                    at += 8;
                }

                var c0 = blocks[at] | (blocks[at + 1] << 8);
                var c1 = blocks[at + 2] | (blocks[at + 3] << 8);
                var indices = (uint)(blocks[at + 4] | (blocks[at + 5] << 8) | (blocks[at + 6] << 16) | (blocks[at + 7] << 24));
                // BC3 colour is in four-colour mode whatever the order of its ends; in BC1 the
                // order chooses the mode.
                Colours(c0, c1, fourColours: alpha || c0 > c1, palette);
                at += 8;
                for (var i = 0; i < 16; i++)
                {
                    var k = (int)((indices >> (2 * i)) & 3);
                    // Pixels run row by row within the block: i = 6 is row 1, column 2.
                    var p = ((((by + (i / 4)) * width) + bx + (i % 4)) * 4);
                    rgba[p] = (byte)palette[k * 4];
                    rgba[p + 1] = (byte)palette[(k * 4) + 1];
                    rgba[p + 2] = (byte)palette[(k * 4) + 2];
                    rgba[p + 3] = alpha ? (byte)levels[(int)((alphaBits >> (3 * i)) & 7)] : (byte)palette[(k * 4) + 3];
                }
            }
        }

        return rgba;
    }

    /// <summary>
    /// Fills four palette entries of four ints each: the two ends, then the two colours derived
    /// from them.
    /// </summary>
    private static void Colours(int c0, int c1, bool fourColours, Span<int> palette)
    {
        Unpack(c0, palette[..4]);
        Unpack(c1, palette.Slice(4, 4));
        for (var c = 0; c < 3; c++)
        {
            var (a, b) = (palette[c], palette[4 + c]);
            palette[8 + c] = fourColours ? ((2 * a) + b) / 3 : (a + b) / 2;
            palette[12 + c] = fourColours ? (a + (2 * b)) / 3 : 0;
        }

        palette[11] = 255;
        palette[15] = fourColours ? 255 : 0; // three-colour mode's fourth colour is transparent black
    }

    private static void Unpack(int c, Span<int> rgba)
    {
        var (r, g, b) = ((c >> 11) & 31, (c >> 5) & 63, c & 31);
        // Repeating the top bits in the low ones stretches 5 or 6 bits over the full range: 31
        // becomes 255, not 248, and 16 becomes 132.
        rgba[0] = (r << 3) | (r >> 2);
        rgba[1] = (g << 2) | (g >> 4);
        rgba[2] = (b << 3) | (b >> 2);
        rgba[3] = 255;
    }

    private static void Levels(int a0, int a1, Span<int> levels)
    {
        levels[0] = a0;
        levels[1] = a1;
        for (var k = 1; k < 7; k++)
        {
            // With a0 > a1, six levels lie between the ends: 255 and 0 give 218 first. Otherwise
            // there are four, then fixed 0 and 255: ends 0 and 255 give 51, 102, 153, 204, 0, 255.
            levels[k + 1] = a0 > a1 ? (((7 - k) * a0) + (k * a1)) / 7 : k < 5 ? (((5 - k) * a0) + (k * a1)) / 5 : k == 5 ? 0 : 255;
        }
    }
}

using HallowHouse.Platform.Imaging;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Compresses RGBA pictures into the 4x4-block formats desktop GPUs (and the software GL) sample
/// directly: BC1 for opaque pictures, 8 bytes a block, and BC3 with alpha, 16 bytes a block. A
/// texture then takes an eighth or a quarter of its RGBA memory, and on a software GL that memory is
/// the process's own. Each block's two colours lie on its colours' principal axis and are refined by
/// least squares; a block of one colour is matched through the interpolated colour, which comes
/// closer to it than either 16-bit end.
/// </summary>
public static class BlockEncoder
{
    private const int SolidIndices = unchecked((int)0xAAAAAAAA);

    // For each 8-bit value, the 5- (6-) bit pair whose two-thirds mix comes nearest to it.
    private static readonly (byte High, byte Low)[] Match5 = MatchTable(5);
    private static readonly (byte High, byte Low)[] Match6 = MatchTable(6);

    /// <summary>True when a picture of this size can be block-compressed: both sides a multiple of 4.</summary>
    public static bool Fits(int width, int height) => width > 0 && height > 0 && width % 4 == 0 && height % 4 == 0;

    public static long Bc1Bytes(int width, int height) => (long)(width / 4) * (height / 4) * 8;

    public static long Bc3Bytes(int width, int height) => (long)(width / 4) * (height / 4) * 16;

    /// <summary>Encodes opaque RGBA pixels (alpha ignored) as BC1 blocks, row of blocks by row of blocks.</summary>
    public static void EncodeBc1(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> blocks) =>
        Encode(rgba, width, height, blocks, Bc1Bytes(width, height), alpha: false);

    /// <summary>Encodes RGBA pixels as BC3 blocks: an alpha block, then a colour block.</summary>
    public static void EncodeBc3(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> blocks) =>
        Encode(rgba, width, height, blocks, Bc3Bytes(width, height), alpha: true);

    /// <summary>
    /// Encodes opaque RGBA pixels as BC1 blocks on up to <paramref name="bands"/> threads, each a band
    /// of whole rows of blocks: a picture the player waits for is ready in a fraction of the time.
    /// </summary>
    public static void EncodeBc1InBands(ReadOnlyMemory<byte> rgba, int width, int height, PixelBuffer blocks, int bands)
    {
        Check(rgba.Span, width, height, blocks.Span, Bc1Bytes(width, height));
        var band = ((height / 4) + bands - 1) / bands * 4;
        Parallel.For(0, bands, new ParallelOptions { MaxDegreeOfParallelism = bands }, i =>
        {
            var top = i * band;
            var rows = Math.Min(band, height - top);
            if (rows > 0)
            {
                var into = blocks.Span.Slice((int)Bc1Bytes(width, top), (int)Bc1Bytes(width, rows));
                EncodeBc1(rgba.Span.Slice(top * width * 4, rows * width * 4), width, rows, into);
            }
        });
    }

    private static void Encode(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> blocks, long blockBytes, bool alpha)
    {
        Check(rgba, width, height, blocks, blockBytes);
        Span<int> block = stackalloc int[64];
        var at = 0;
        for (var by = 0; by < height; by += 4)
        {
            for (var bx = 0; bx < width; bx += 4)
            {
                Gather(rgba, width, bx, by, block);
                if (alpha)
                {
                    WriteAlpha(block, blocks.Slice(at, 8));
                    at += 8;
                }

                WriteColour(block, blocks.Slice(at, 8));
                at += 8;
            }
        }
    }

    private static void Check(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> blocks, long blockBytes)
    {
        if (!Fits(width, height))
        {
            throw new ArgumentException($"a {width}x{height} picture is not made of whole 4x4 blocks");
        }

        if (rgba.Length < (long)width * height * 4 || blocks.Length < blockBytes)
        {
            throw new ArgumentException("the pixels or the blocks are shorter than the picture");
        }
    }

    // The block's 16 pixels as r, g, b, a ints, pixel by pixel.
    private static void Gather(ReadOnlySpan<byte> rgba, int width, int bx, int by, Span<int> block)
    {
        for (var y = 0; y < 4; y++)
        {
            var row = rgba.Slice((((by + y) * width) + bx) * 4, 16);
            for (var i = 0; i < 16; i++)
            {
                block[(y * 16) + i] = row[i];
            }
        }
    }

    private static void WriteAlpha(ReadOnlySpan<int> block, Span<byte> into)
    {
        int high = 0, low = 255;
        for (var i = 0; i < 16; i++)
        {
            high = Math.Max(high, block[(i * 4) + 3]);
            low = Math.Min(low, block[(i * 4) + 3]);
        }

        into[0] = (byte)high;
        into[1] = (byte)low;
        ulong bits = 0;
        if (high != low)
        {
            // Eight levels: index 0 is high, 1 is low, 2-7 the mixes from high towards low.
            Span<int> levels = stackalloc int[8];
            levels[0] = high;
            levels[1] = low;
            for (var k = 1; k < 7; k++)
            {
                levels[k + 1] = (((7 - k) * high) + (k * low) + 3) / 7;
            }

            for (var i = 0; i < 16; i++)
            {
                var a = block[(i * 4) + 3];
                var best = 0;
                for (var k = 1; k < 8; k++)
                {
                    if (Math.Abs(levels[k] - a) < Math.Abs(levels[best] - a))
                    {
                        best = k;
                    }
                }

                bits |= (ulong)best << (3 * i);
            }
        }

        for (var i = 0; i < 6; i++)
        {
            into[2 + i] = (byte)(bits >> (8 * i));
        }
    }

    private static void WriteColour(ReadOnlySpan<int> block, Span<byte> into)
    {
        int c0, c1, indices;
        if (IsSolid(block))
        {
            var (r, g, b) = (block[0], block[1], block[2]);
            c0 = (Match5[r].High << 11) | (Match6[g].High << 5) | Match5[b].High;
            c1 = (Match5[r].Low << 11) | (Match6[g].Low << 5) | Match5[b].Low;
            indices = SolidIndices;
        }
        else
        {
            (c0, c1, indices) = FitColours(block);
        }

        if (c0 < c1)
        {
            (c0, c1) = (c1, c0);
            indices ^= 0x55555555; // 0 <-> 1 and 2 <-> 3 follow the swapped ends
        }
        else if (c0 == c1)
        {
            indices = 0; // one colour: the three-colour mode's index 0 is the same in every decoder
        }

        into[0] = (byte)c0;
        into[1] = (byte)(c0 >> 8);
        into[2] = (byte)c1;
        into[3] = (byte)(c1 >> 8);
        into[4] = (byte)indices;
        into[5] = (byte)(indices >> 8);
        into[6] = (byte)(indices >> 16);
        into[7] = (byte)(indices >> 24);
    }

    private static bool IsSolid(ReadOnlySpan<int> block)
    {
        for (var i = 1; i < 16; i++)
        {
            if (block[i * 4] != block[0] || block[(i * 4) + 1] != block[1] || block[(i * 4) + 2] != block[2])
            {
                return false;
            }
        }

        return true;
    }

    private static (int C0, int C1, int Indices) FitColours(ReadOnlySpan<int> block)
    {
        var axis = PrincipalAxis(block);
        int lowAt = 0, highAt = 0;
        double low = double.MaxValue, high = double.MinValue;
        for (var i = 0; i < 16; i++)
        {
            var d = (block[i * 4] * axis.R) + (block[(i * 4) + 1] * axis.G) + (block[(i * 4) + 2] * axis.B);
            if (d < low)
            {
                (low, lowAt) = (d, i);
            }

            if (d > high)
            {
                (high, highAt) = (d, i);
            }
        }

        var c0 = Pack(block[highAt * 4], block[(highAt * 4) + 1], block[(highAt * 4) + 2]);
        var c1 = Pack(block[lowAt * 4], block[(lowAt * 4) + 1], block[(lowAt * 4) + 2]);
        var (indices, error) = Assign(block, c0, c1);

        // Least squares on the ends, given which mix each pixel took, while it helps.
        for (var pass = 0; pass < 2 && error > 0; pass++)
        {
            if (!Refine(block, indices, out var r0, out var r1))
            {
                break;
            }

            var (refined, refinedError) = Assign(block, r0, r1);
            if (refinedError >= error)
            {
                break;
            }

            (c0, c1, indices, error) = (r0, r1, refined, refinedError);
        }

        return (c0, c1, indices);
    }

    private static (double R, double G, double B) PrincipalAxis(ReadOnlySpan<int> block)
    {
        double mr = 0, mg = 0, mb = 0;
        for (var i = 0; i < 16; i++)
        {
            mr += block[i * 4];
            mg += block[(i * 4) + 1];
            mb += block[(i * 4) + 2];
        }

        (mr, mg, mb) = (mr / 16, mg / 16, mb / 16);
        double rr = 0, rg = 0, rb = 0, gg = 0, gb = 0, bb = 0;
        for (var i = 0; i < 16; i++)
        {
            var (r, g, b) = (block[i * 4] - mr, block[(i * 4) + 1] - mg, block[(i * 4) + 2] - mb);
            rr += r * r;
            rg += r * g;
            rb += r * b;
            gg += g * g;
            gb += g * b;
            bb += b * b;
        }

        // Power iteration from the spread of the channels' ranges.
        (double R, double G, double B) v = (1, 1, 1);
        for (var step = 0; step < 6; step++)
        {
            var next = ((rr * v.R) + (rg * v.G) + (rb * v.B), (rg * v.R) + (gg * v.G) + (gb * v.B), (rb * v.R) + (gb * v.G) + (bb * v.B));
            var size = Math.Max(Math.Abs(next.Item1), Math.Max(Math.Abs(next.Item2), Math.Abs(next.Item3)));
            if (size < 1e-9)
            {
                return (0.299, 0.587, 0.114);
            }

            v = (next.Item1 / size, next.Item2 / size, next.Item3 / size);
        }

        return v;
    }

    // Each pixel's nearest of the four colours the two ends make, and the total squared error.
    private static (int Indices, long Error) Assign(ReadOnlySpan<int> block, int c0, int c1)
    {
        Span<int> palette = stackalloc int[12];
        Palette(c0, c1, palette);
        var indices = 0;
        long error = 0;
        for (var i = 0; i < 16; i++)
        {
            var (r, g, b) = (block[i * 4], block[(i * 4) + 1], block[(i * 4) + 2]);
            var best = 0;
            var bestDistance = int.MaxValue;
            for (var k = 0; k < 4; k++)
            {
                var (dr, dg, db) = (r - palette[k * 3], g - palette[(k * 3) + 1], b - palette[(k * 3) + 2]);
                var distance = (dr * dr) + (dg * dg) + (db * db);
                if (distance < bestDistance)
                {
                    (best, bestDistance) = (k, distance);
                }
            }

            indices |= best << (2 * i);
            error += bestDistance;
        }

        return (indices, error);
    }

    private static bool Refine(ReadOnlySpan<int> block, int indices, out int c0, out int c1)
    {
        // How much of the first end each index mixes in: 1, 0, 2/3, 1/3.
        ReadOnlySpan<double> share = [1, 0, 2.0 / 3, 1.0 / 3];
        double aa = 0, bb = 0, ab = 0;
        double xr = 0, xg = 0, xb = 0, yr = 0, yg = 0, yb = 0;
        for (var i = 0; i < 16; i++)
        {
            var w = share[(indices >> (2 * i)) & 3];
            var u = 1 - w;
            aa += w * w;
            bb += u * u;
            ab += w * u;
            xr += w * block[i * 4];
            xg += w * block[(i * 4) + 1];
            xb += w * block[(i * 4) + 2];
            yr += u * block[i * 4];
            yg += u * block[(i * 4) + 1];
            yb += u * block[(i * 4) + 2];
        }

        var det = (aa * bb) - (ab * ab);
        if (Math.Abs(det) < 1e-6)
        {
            c0 = c1 = 0;
            return false;
        }

        c0 = Pack(((bb * xr) - (ab * yr)) / det, ((bb * xg) - (ab * yg)) / det, ((bb * xb) - (ab * yb)) / det);
        c1 = Pack(((aa * yr) - (ab * xr)) / det, ((aa * yg) - (ab * xg)) / det, ((aa * yb) - (ab * xb)) / det);
        return true;
    }

    private static int Pack(double r, double g, double b)
    {
        var r5 = (int)Math.Round(Math.Clamp(r, 0, 255) * 31 / 255);
        var g6 = (int)Math.Round(Math.Clamp(g, 0, 255) * 63 / 255);
        var b5 = (int)Math.Round(Math.Clamp(b, 0, 255) * 31 / 255);
        return (r5 << 11) | (g6 << 5) | b5;
    }

    /// <summary>The four colours of a four-colour block, as r, g, b triples.</summary>
    private static void Palette(int c0, int c1, Span<int> palette)
    {
        Unpack(c0, palette[..3]);
        Unpack(c1, palette.Slice(3, 3));
        for (var c = 0; c < 3; c++)
        {
            palette[6 + c] = ((2 * palette[c]) + palette[3 + c]) / 3;
            palette[9 + c] = (palette[c] + (2 * palette[3 + c])) / 3;
        }
    }

    private static void Unpack(int c, Span<int> rgb)
    {
        var (r, g, b) = ((c >> 11) & 31, (c >> 5) & 63, c & 31);
        rgb[0] = (r << 3) | (r >> 2);
        rgb[1] = (g << 2) | (g >> 4);
        rgb[2] = (b << 3) | (b >> 2);
    }

    private static (byte High, byte Low)[] MatchTable(int bits)
    {
        var top = (1 << bits) - 1;
        var table = new (byte, byte)[256];
        for (var v = 0; v < 256; v++)
        {
            var best = int.MaxValue;
            for (var high = 0; high <= top; high++)
            {
                for (var low = 0; low <= top; low++)
                {
                    var mix = ((2 * Expand(high, bits)) + Expand(low, bits)) / 3;
                    // A little for the ends' distance: decoders round the mix differently.
                    var error = (Math.Abs(mix - v) * 100) + Math.Abs(high - low);
                    if (error < best)
                    {
                        best = error;
                        table[v] = ((byte)high, (byte)low);
                    }
                }
            }
        }

        return table;
    }

    private static int Expand(int value, int bits) => bits == 5 ? (value << 3) | (value >> 2) : (value << 2) | (value >> 4);
}

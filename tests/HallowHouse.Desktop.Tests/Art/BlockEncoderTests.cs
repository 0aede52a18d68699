/*
 * Encodes generated pictures with BlockEncoder, decodes them with BlockDecoder and measures the
 * loss, so an error in either one can fail a test. Picture draws the named patterns and Compare
 * gives the overall and the worst error. Other tests check that encoding in bands matches encoding
 * at once, that sizes not made of whole blocks are refused, and which pictures are compressed at
 * all.
 */
using HallowHouse.Desktop.Art;
using HallowHouse.Platform.Imaging;

namespace HallowHouse.Desktop.Tests.Art;

public sealed class BlockEncoderTests
{
    public static TheoryData<string> Pictures => new() { "flat colours", "hard edges", "gradient", "dark glow" };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void OpaquePicturesComeBackCloseAndNeverInTheTransparentMode(string name)
    {
        var (width, height) = (64, 32);
        var rgba = Picture(name, width, height, alpha: false);
        var blocks = new byte[BlockEncoder.Bc1Bytes(width, height)];

        BlockEncoder.EncodeBc1(rgba, width, height, blocks);
        var back = BlockDecoder.DecodeBc1(blocks, width, height);

        // Every block is in four-colour mode (or one colour): in the other, an index shows black holes.
        for (var at = 0; at < blocks.Length; at += 8)
        {
            var (c0, c1) = (blocks[at] | (blocks[at + 1] << 8), blocks[at + 2] | (blocks[at + 3] << 8));
            // Ends in the other order pass only if all indices are zero, since index 0 is the
            // first end colour in both modes.
            Assert.True(c0 > c1 || BitConverter.ToUInt32(blocks, at + 4) == 0, $"block {at / 8} is in three-colour mode");
        }

        Assert.All(Enumerable.Range(0, width * height), i => Assert.Equal(255, back[(i * 4) + 3]));
        var (psnr, worst) = Compare(rgba, back, channels: 3);
        // 34 dB is a mean squared error of about 26, or roughly 5 levels per channel.
        Assert.True(psnr >= 34, $"{name}: {psnr:F1} dB");
        // The limit on the worst error applies to the flat and hard-edged pictures only. A
        // gradient block varies in red and green independently, while its palette lies on one line
        // between two colours, so single pixels may stray further.
        Assert.True(name is "gradient" or "dark glow" || worst <= 6, $"{name}: an error of {worst}");
    }

    /// <summary>
    /// Rounding to the nearest end colour is not enough here. For red 129 the nearest 5-bit values
    /// unpack to 123 and 132, at best 3 away, but the mix (2 * 132 + 123) / 3 is exactly 129.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(255, 255, 255)]
    [InlineData(30, 20, 45)]
    [InlineData(200, 100, 7)]
    [InlineData(129, 130, 131)]
    public void ABlockOfOneColourComesBackWithinTwoLevels(byte r, byte g, byte b)
    {
        var rgba = new byte[4 * 4 * 4];
        for (var i = 0; i < 16; i++)
        {
            (rgba[i * 4], rgba[(i * 4) + 1], rgba[(i * 4) + 2], rgba[(i * 4) + 3]) = (r, g, b, 255);
        }

        var blocks = new byte[8];
        BlockEncoder.EncodeBc1(rgba, 4, 4, blocks);

        var (_, worst) = Compare(rgba, BlockDecoder.DecodeBc1(blocks, 4, 4), channels: 3);
        Assert.InRange(worst, 0, 2);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void PicturesWithAlphaKeepTheirEdgesAndTheirClearAndSolidParts(string name)
    {
        var (width, height) = (32, 32);
        var rgba = Picture(name, width, height, alpha: true);
        var blocks = new byte[BlockEncoder.Bc3Bytes(width, height)];

        BlockEncoder.EncodeBc3(rgba, width, height, blocks);
        var back = BlockDecoder.DecodeBc3(blocks, width, height);

        for (var i = 0; i < width * height; i++)
        {
            var (want, got) = (rgba[(i * 4) + 3], back[(i * 4) + 3]);
            // Fully clear and fully solid pixels must come back exact; only partial alpha may
            // drift, by up to 20 levels.
            Assert.True(want is 0 or 255 ? got == want : Math.Abs(got - want) <= 20, $"pixel {i}: alpha {want} came back {got}");
        }

        var psnr = Compare(rgba, back, channels: 3).Psnr;
        Assert.True(psnr >= 34, $"{name}: {psnr:F1} dB");
    }

    /// <summary>
    /// Each block is coded on its own, so cutting the picture between rows of blocks must not
    /// change a single byte.
    /// </summary>
    [Theory]
    [InlineData(64, 36, 4)] // bands of 12 rows
    [InlineData(64, 8, 4)] // fewer rows of blocks than bands
    [InlineData(32, 32, 1)]
    public void EncodingInBandsGivesTheSameBlocksAsInOne(int width, int height, int bands)
    {
        var rgba = Picture("hard edges", width, height, alpha: false);
        var whole = new byte[BlockEncoder.Bc1Bytes(width, height)];
        BlockEncoder.EncodeBc1(rgba, width, height, whole);

        using var banded = new PixelBuffer(whole.Length);
        BlockEncoder.EncodeBc1InBands(rgba, width, height, banded, bands);

        Assert.Equal(whole, banded.Span.ToArray());
    }

    /// <summary>
    /// A width of 0 is a multiple of four, yet an empty picture is refused too.
    /// </summary>
    [Theory]
    [InlineData(6, 4)]
    [InlineData(4, 10)]
    [InlineData(0, 4)]
    public void APictureNotMadeOfWholeBlocksIsRefused(int width, int height)
    {
        Assert.False(BlockEncoder.Fits(width, height));
        // The 64-byte target is ample for these sizes, so a short output buffer cannot be what
        // causes the exception.
        Assert.Throws<ArgumentException>(() => BlockEncoder.EncodeBc1(new byte[Math.Max(1, width * height * 4)], width, height, new byte[64]));
    }

    /// <summary>
    /// 252 divides by four just as 256 does, so size alone separates those two cases.
    /// </summary>
    [Theory]
    [InlineData(1080, 1080, true, PictureFormat.Bc1)]
    [InlineData(1080, 480, false, PictureFormat.Bc3)]
    [InlineData(256, 256, true, PictureFormat.Bc1)]
    [InlineData(252, 252, true, PictureFormat.Rgba)] // small: icons stay sharp
    [InlineData(1082, 1080, true, PictureFormat.Rgba)] // not whole blocks
    public void OnlyLargePicturesOfWholeBlocksAreCompressed(int width, int height, bool opaque, PictureFormat format) =>
        Assert.Equal(format, PictureFormats.Choose(width, height, opaque));

    // Test pictures: straight RGBA, premultiplied where alpha is asked for as the art is.
    private static byte[] Picture(string name, int width, int height, bool alpha)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Flat patches are 16 x 8 and line up with the blocks, so each block has one
                // colour; hard edges mix two colours within a block.
                var (r, g, b) = name switch
                {
                    "flat colours" => ((x / 16 * 60) + 20, (y / 8 * 50) + 10, 90),
                    "hard edges" => x + y < 30 || (x % 7 == 0) ? (240, 120, 30) : (40, 20, 60),
                    "gradient" => (x * 255 / width, y * 255 / height, 128),
                    "dark glow" => (Glow(x, y, 20), Glow(x, y, 40), Glow(x, y, 35)),
                    _ => throw new ArgumentException(name),
                };
                // Columns 0 to 7 are clear, 8 to 15 climb in steps of 32 from 0 to 224, and the
                // rest are solid, so clear, partial and solid blocks all occur.
                var a = !alpha ? 255 : x < 8 ? 0 : x < 16 ? (x - 8) * 32 : 255;
                var p = ((y * width) + x) * 4;
                (rgba[p], rgba[p + 1], rgba[p + 2], rgba[p + 3]) = ((byte)(r * a / 255), (byte)(g * a / 255), (byte)(b * a / 255), (byte)Math.Min(a, 255));
            }
        }

        return rgba;
    }

    /// <summary>
    /// A soft spot centred on (20, 12): with a top of 40 it is 48 there and fades to 8 far away.
    /// </summary>
    private static int Glow(int x, int y, int top) => (int)(top * Math.Exp(-(((x - 20) * (x - 20)) + ((y - 12) * (y - 12))) / 300.0)) + 8;

    /// <summary>
    /// Compares the first channels of each four-byte pixel, so 3 leaves alpha out. Identical
    /// pictures get 99 dB, as a zero error would otherwise divide by zero.
    /// </summary>
    private static (double Psnr, int Worst) Compare(byte[] a, byte[] b, int channels)
    {
        double squares = 0;
        var worst = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            for (var c = 0; c < channels; c++)
            {
                var d = a[i + c] - b[i + c];
                squares += d * d;
                worst = Math.Max(worst, Math.Abs(d));
            }
        }

        var mean = squares / (a.Length / 4 * channels);
        return (mean == 0 ? 99 : 10 * Math.Log10(255.0 * 255 / mean), worst);
    }
}

/*
 * Checks how a pool of pixel arrays lends out what was returned to it, and that drawing into a
 * used array leaves no old pixels. Arrays are compared by reference, so a pass means that very
 * array came back. Each test builds its own pool with a limit in bytes, and a loan takes the array
 * out of the pool, so the order of the calls matters.
 */
using System.Text;
using HallowHouse.Desktop.Art;

namespace HallowHouse.Desktop.Tests.Art;

public class PixelBuffersTests
{
    private const int Big = 256 * 1024;

    [Fact]
    public void AReturnedArrayIsLentAgainOnceForAPictureItHoldsWithoutWastingMoreThanHalf()
    {
        var buffers = new PixelBuffers(4 * Big);
        var first = buffers.Rent(Big);
        buffers.Return(first);

        Assert.NotSame(first, buffers.Rent(2 * Big));
        // Twice this size is 2 bytes short of Big, so more than half of the array would be wasted.
        Assert.NotSame(first, buffers.Rent((Big / 2) - 1));
        Assert.Same(first, buffers.Rent(Big));
        Assert.NotSame(first, buffers.Rent(Big));

        buffers.Return(first);
        Assert.Same(first, buffers.Rent((Big * 3) / 4));
    }

    [Fact]
    public void ThePictureAskedGetsTheSmallestArrayThatHoldsIt()
    {
        var buffers = new PixelBuffers(8 * Big);
        byte[][] kept = [new byte[3 * Big], new byte[Big], new byte[2 * Big]];
        foreach (var array in kept)
        {
            buffers.Return(array);
        }

        // The array of 3 * Big would also do, with exactly half wasted, but 2 * Big is smaller.
        Assert.Same(kept[2], buffers.Rent((3 * Big) / 2));
        Assert.Same(kept[1], buffers.Rent(Big));
        Assert.Same(kept[0], buffers.Rent(2 * Big));
    }

    [Fact]
    public void KeepsNoMoreThanItsLimitAndMakesRoomForTheNewestSize()
    {
        var buffers = new PixelBuffers(2 * Big);
        buffers.Return(new byte[Big]);
        buffers.Return(new byte[Big]);
        buffers.Return(new byte[3 * Big]);
        Assert.Equal(2 * Big, buffers.KeptBytes);

        var newer = new byte[2 * Big];
        buffers.Return(newer);
        Assert.Equal(2 * Big, buffers.KeptBytes);
        Assert.Same(newer, buffers.Rent(2 * Big));

        // The pool is empty after the loan above, so 0 means that an array this small is not kept.
        buffers.Return(new byte[1024]);
        Assert.Equal(0, buffers.KeptBytes);
    }

    [Fact]
    public void APictureDrawnIntoALentArrayShowsNothingOfTheLastOne()
    {
        var buffers = new PixelBuffers(1 << 22);
        // Exactly the bytes of a 256 x 256 picture, so the pool can lend this array for it.
        buffers.Return(Enumerable.Repeat((byte)0xFF, 256 * 256 * 4).ToArray());
        var svg = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='5' height='10' fill='#000'/></svg>";

        var pixels = new SvgRasterizer().Rasterize(new ArtSource("test/Half", Encoding.UTF8.GetBytes(svg), "half"), new ArtKey("test/Half", 256, 256), buffers)!;

        // The right half is empty: fully transparent, not the white the array held before.
        Assert.All(Enumerable.Range(0, 256), row => Assert.Equal(0, pixels[(row * 256 * 4) + (200 * 4) + 3]));
        Assert.Equal(255, pixels[(128 * 256 * 4) + (50 * 4) + 3]);
    }
}

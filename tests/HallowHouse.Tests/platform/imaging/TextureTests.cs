/*
 * Tests a texture's pixel memory: encoding and loading pictures, refusing bad ones, letting pixels
 * go and sharing them. LoadImage reports failure by returning false and leaves the size alone,
 * while reading released or disposed pixels throws. The lease tests fix the ownership rule that
 * memory is freed only after the owner and the lease holder have both finished.
 */
using HallowHouse.Platform.Imaging;

namespace HallowHouse.Tests.Platform.Imaging;

public class TextureTests
{
    [Fact]
    public void AJpegRoundTripKeepsTheSizeAndRoughlyTheColours()
    {
        using var texture = new Texture(64, 48);
        var pixels = texture.Pixels;
        // A pixel takes four bytes, so 64 x 48 gives 12288 bytes and 3072 rounds.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = 200;
            pixels[i + 1] = 100;
            pixels[i + 2] = 50;
            pixels[i + 3] = 255;
        }

        var jpeg = texture.EncodeToJpg(75);
        Assert.Equal([0xFF, 0xD8], jpeg[..2]);

        // Starting at 1 x 1 proves that the size asserted below comes from the JPEG.
        using var back = new Texture(1, 1);
        Assert.True(back.LoadImage(jpeg));
        Assert.Equal((64, 48), (back.Width, back.Height));
        // JPEG is lossy, so the first two channels are compared within 10 of the 200 and 100
        // written above.
        Assert.InRange(back.Pixels[0], 190, 210);
        Assert.InRange(back.Pixels[1], 90, 110);
    }

    [Fact]
    public void BytesThatAreNotAnImageLeaveTheTextureAsItWas()
    {
        using var texture = new Texture(2, 3);
        Assert.False(texture.LoadImage([1, 2, 3, 4, 5]));
        Assert.False(texture.LoadImage([]));
        Assert.Equal((2, 3), (texture.Width, texture.Height));
    }

    [Fact]
    public void APictureDeclaringEnormousDimensionsIsRefusedBeforeDecoding()
    {
        // A PNG header that claims 100000 x 100000 pixels, with no pixel data.
        byte[] png =
        [
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A,
            0x00, 0x00, 0x00, 0x0D, 0x49, 0x48, 0x44, 0x52,
            0x00, 0x01, 0x86, 0xA0, 0x00, 0x01, 0x86, 0xA0,
            0x08, 0x06, 0x00, 0x00, 0x00, 0x2B, 0x4F, 0x6A, 0x5D,
        ];
        using var texture = new Texture(1, 1);
        // At four bytes a pixel the declared size would need 40 billion bytes, more than an array
        // or span can index.
        Assert.False(texture.LoadImage(png));
        Assert.Equal(1, texture.Width);
    }

    [Fact]
    public void APictureLetGoOfKeepsItsSizeRefusesItsPixelsAndIsWholeAgainWhenLoaded()
    {
        using var plain = new Texture(4, 4);
        // Without KeepOnlyDrawnCopy the release is refused, and the 4 x 4 x 4 = 64 bytes remain
        // readable.
        Assert.Throws<InvalidOperationException>(plain.ReleasePixels);
        Assert.Equal(64, plain.Pixels.Length);

        using var picture = new Texture(64, 48) { KeepOnlyDrawnCopy = true };
        picture.Pixels.Fill(255);
        var jpeg = picture.EncodeToJpg(75);
        var version = picture.Version;
        picture.ReleasePixels();
        Assert.True(picture.PixelsReleased);
        // Releasing is not a change of picture, so the version must stay the same along with the
        // size.
        Assert.Equal((64, 48, version), (picture.Width, picture.Height, picture.Version));
        // Pixels is a span and cannot be boxed as the lambda's result, so its length is returned;
        // the getter itself is what must throw.
        Assert.Throws<InvalidOperationException>(() => picture.Pixels.Length);

        Assert.True(picture.LoadImage(jpeg));
        Assert.False(picture.PixelsReleased);
        Assert.Equal(64 * 48 * 4, picture.Pixels.Length);
    }

    // A reader on another thread holds the pixels by a lease: the owner letting go must not free
    // them under it, and the memory goes once both are done.
    [Fact]
    public void ALeaseKeepsThePixelsUntilTheOwnerAndTheLeaseAreDone()
    {
        var buffer = new PixelBuffer(64);
        Assert.All(buffer.Span.ToArray(), b => Assert.Equal(0, b));
        buffer.Span.Fill(7);
        var lease = buffer.Lease();

        buffer.Dispose();
        Assert.Throws<ObjectDisposedException>(() => buffer.Span.Length);
        // The owner has given up its access, but the open lease still keeps the memory alive.
        Assert.False(buffer.IsFreed);
        Assert.All(lease.Memory.ToArray(), b => Assert.Equal(7, b));

        lease.Dispose();
        // Disposing a lease again must do no harm, as the buffer is already freed by the first
        // call.
        lease.Dispose();
        Assert.True(buffer.IsFreed);
        Assert.Throws<ObjectDisposedException>(() => lease.GetSpan().Length);
    }

    [Fact]
    public void ATexturesLeaseOutlivesItsDisposalAndACopyIgnoresLaterDrawing()
    {
        var texture = new Texture(4, 4) { KeepOnlyDrawnCopy = true };
        texture.Pixels.Fill(9);
        using var lease = texture.LeasePixels();
        using var copy = texture.CopyPixels();
        // The lease shares the texture's memory and so sees this 3, while the copy was taken
        // earlier and keeps 9.
        texture.Pixels.Fill(3);

        texture.Dispose();

        Assert.All(lease.Memory.ToArray(), b => Assert.Equal(3, b));
        Assert.All(copy.Memory.ToArray(), b => Assert.Equal(9, b));
        Assert.Throws<ObjectDisposedException>(() => texture.LeasePixels());
    }
}

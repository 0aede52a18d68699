using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// A picture's pixels outside the managed heap: they are made on a worker, uploaded once and let go
/// of at once. As managed arrays they were megabytes each of garbage that stayed resident until the
/// next full collection. Large blocks are mapped on their own, so a freed one is given back to the
/// system at once (see <c>NativeHeap.MapBlocksFrom</c>). Dispose it when done; one that is not is
/// freed when it is collected.
/// </summary>
public sealed unsafe class PixelBuffer : IDisposable
{
    private nint pointer;

    public PixelBuffer(long length)
    {
        if (length is <= 0 or > int.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "a picture's pixels must fit one span");
        }

        Length = (int)length;
        pointer = (nint)NativeMemory.Alloc((nuint)length);
    }

    ~PixelBuffer() => Free();

    public int Length { get; }

    public Span<byte> Span => pointer != 0
        ? new Span<byte>((void*)pointer, Length)
        : throw new ObjectDisposedException(nameof(PixelBuffer));

    /// <summary>The pixels' address, for a native library to draw into; valid until disposed.</summary>
    public nint Address => pointer != 0 ? pointer : throw new ObjectDisposedException(nameof(PixelBuffer));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        var p = Interlocked.Exchange(ref pointer, 0);
        if (p != 0)
        {
            NativeMemory.Free((void*)p);
        }
    }
}

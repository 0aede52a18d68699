using System.Buffers;

namespace HallowHouse.Platform.Imaging;

/// <summary>
/// One reader's hold on a <see cref="PixelBuffer"/>: its <see cref="MemoryManager{T}.Memory"/> stays
/// valid until the lease is disposed, even if the owner disposes the buffer meanwhile. Dispose it
/// once done, in a finally: it has no finalizer, since a span taken from it does not keep it alive,
/// so a lease never disposed keeps its pixels.
/// </summary>
public sealed unsafe class PixelLease : MemoryManager<byte>
{
    private readonly PixelBuffer buffer;
    private int released;

    internal PixelLease(PixelBuffer buffer)
    {
        var added = false;
        buffer.DangerousAddRef(ref added);
        this.buffer = buffer;
    }

    public int Length => buffer.Length;

    /// <summary>Lets go of the pixels; a second call does nothing.</summary>
    public void Dispose() => ((IDisposable)this).Dispose();

    public override Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(Volatile.Read(ref released) != 0, this);
        return new Span<byte>((void*)buffer.DangerousGetHandle(), buffer.Length);
    }

    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(elementIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(elementIndex, buffer.Length);
        _ = GetSpan();
        return new MemoryHandle((byte*)buffer.DangerousGetHandle() + elementIndex);
    }

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (Interlocked.Exchange(ref released, 1) == 0)
        {
            buffer.DangerousRelease();
        }
    }
}

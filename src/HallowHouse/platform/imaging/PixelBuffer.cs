using System.Runtime.InteropServices;

namespace HallowHouse.Platform.Imaging;

/// <summary>
/// A picture's pixels outside the managed heap, zeroed when made. As managed arrays, a capture or an
/// art picture was megabytes of young garbage: its allocation set off a collection on the frame that
/// made it, and what it left stayed resident until the next full one. Large blocks are mapped on
/// their own, so a freed one goes back to the system at once.
/// The owner disposes it; a reader on another thread takes a <see cref="Lease"/>, and the memory is
/// freed when the owner and every lease are done. One that is never disposed is freed when collected.
/// </summary>
public sealed unsafe class PixelBuffer : SafeHandle
{
    // Set when the owner disposes; the handle itself closes only once the leases are done too.
    private volatile bool ownerDone;

    public PixelBuffer(long length)
        : base(0, ownsHandle: true)
    {
        if (length is <= 0 or > int.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "a picture's pixels must fit one span");
        }

        Length = (int)length;
        SetHandle((nint)NativeMemory.AllocZeroed((nuint)length));
    }

    public int Length { get; }

    /// <summary>True once the memory itself is gone: the owner and every lease have let go.</summary>
    public bool IsFreed { get; private set; }

    public override bool IsInvalid => handle == 0;

    /// <summary>The pixels, for the owner; refused once it has disposed the buffer.</summary>
    public Span<byte> Span => ownerDone
        ? throw new ObjectDisposedException(nameof(PixelBuffer))
        : new Span<byte>((void*)handle, Length);

    /// <summary>The pixels' address, for a native library to draw into; valid until disposed.</summary>
    public nint Address => ownerDone ? throw new ObjectDisposedException(nameof(PixelBuffer)) : handle;

    /// <summary>A hold on the pixels for another thread: they stay readable until the lease is disposed, whatever the owner does.</summary>
    public PixelLease Lease() => ownerDone ? throw new ObjectDisposedException(nameof(PixelBuffer)) : new PixelLease(this);

    protected override void Dispose(bool disposing)
    {
        ownerDone = true;
        base.Dispose(disposing);
    }

    protected override bool ReleaseHandle()
    {
        NativeMemory.Free((void*)handle);
        IsFreed = true;
        return true;
    }
}

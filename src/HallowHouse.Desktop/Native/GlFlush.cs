namespace HallowHouse.Desktop.Native;

/// <summary>
/// Hands the GL commands issued so far to the driver without waiting for them. A frame drawn and
/// then held back is otherwise left queued on a software GL until the next point that waits for
/// the GPU; the GL layer waits for the GPU after each texture write, so the next upload (a capture's
/// picture, a room's art) paid for drawing the held frame: 5-11 ms at 1080x1920.
/// </summary>
public sealed unsafe class GlFlush
{
    private readonly delegate* unmanaged<void> flush;

    private GlFlush(nint flush) => this.flush = (delegate* unmanaged<void>)flush;

    /// <summary>The flush of the current GL context, or null when GL cannot be reached through SDL.</summary>
    public static GlFlush? Find()
    {
        var flush = GlFunctions.Address("glFlush");
        return flush == 0 ? null : new GlFlush(flush);
    }

    public void Run() => flush();
}

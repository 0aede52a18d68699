namespace HallowHouse.Desktop.Memory;

/// <summary>
/// Gives memory back once the art workers have run dry: a background collection frees the garbage
/// that parsing and drawing SVG (and play) left behind, and the C heap hands back what the drawing
/// freed. Asked for from a worker, run by the loop just before it sleeps, where the collection's
/// pauses and the work beside it meet no frame; on the worker, one now and then fell on a capture's
/// frame and took it past 16.7 ms.
/// </summary>
public sealed class MemoryGiveBack
{
    private int due;

    /// <summary>From any thread: memory is to be given back at the loop's next rest.</summary>
    public void Ask() => Volatile.Write(ref due, 1);

    /// <summary>On the main thread, before a sleep: starts the collection and the trim when asked for.</summary>
    public void RunIfAsked()
    {
        if (Interlocked.Exchange(ref due, 0) == 0)
        {
            return;
        }

        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        _ = Task.Run(NativeHeap.Trim);
    }
}

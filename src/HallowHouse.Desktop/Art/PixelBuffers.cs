namespace HallowHouse.Desktop.Art;

/// <summary>
/// Pixel arrays handed back after their upload and lent out again for the next picture of the same
/// size. A picture is megabytes: allocated afresh each time they sat as garbage in the large-object
/// heap for many frames, hundreds of megabytes at a time. Keeps at most <paramref name="keepBytes"/>.
/// Safe from any thread.
/// </summary>
public sealed class PixelBuffers(long keepBytes)
{
    /// <summary>Below this an array is not worth keeping (it is not a large object).</summary>
    private const int SmallestKept = 128 * 1024;

    private readonly object gate = new();
    private readonly Dictionary<int, Stack<byte[]>> free = [];
    private long keptBytes;

    public long KeptBytes
    {
        get
        {
            lock (gate)
            {
                return keptBytes;
            }
        }
    }

    /// <summary>An array of exactly this length, its contents undefined.</summary>
    public byte[] Rent(int length)
    {
        lock (gate)
        {
            if (free.TryGetValue(length, out var stack) && stack.TryPop(out var array))
            {
                keptBytes -= length;
                return array;
            }
        }

        return GC.AllocateUninitializedArray<byte>(length);
    }

    public void Return(byte[] array)
    {
        if (array.Length < SmallestKept || array.Length > keepBytes)
        {
            return;
        }

        lock (gate)
        {
            if (keptBytes + array.Length > keepBytes)
            {
                // Full: make room by letting go of arrays of other sizes first, as those are asked less.
                foreach (var (length, stack) in free)
                {
                    while (length != array.Length && stack.Count > 0 && keptBytes + array.Length > keepBytes)
                    {
                        stack.Pop();
                        keptBytes -= length;
                    }
                }

                if (keptBytes + array.Length > keepBytes)
                {
                    return;
                }
            }

            if (!free.TryGetValue(array.Length, out var sizes))
            {
                free[array.Length] = sizes = new Stack<byte[]>();
            }

            sizes.Push(array);
            keptBytes += array.Length;
        }
    }
}

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Pixel arrays handed back after their upload and lent out again for the next picture that fits
/// in one (the smallest that does, at most twice its size), so the array is often longer than the
/// picture: users read the picture's own length from its key. A picture is megabytes: allocated
/// afresh each time, they sat as garbage in the large-object heap, tens of megabytes of the
/// process's memory between collections. Keeps at most <paramref name="keepBytes"/>, the largest
/// arrays first (they fit the most pictures). Safe from any thread.
/// </summary>
public sealed class PixelBuffers(long keepBytes)
{
    /// <summary>Below this an array is not worth keeping (it is not a large object).</summary>
    private const int SmallestKept = 128 * 1024;

    private readonly object gate = new();
    private readonly List<byte[]> free = [];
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

    /// <summary>An array of at least this length, its contents undefined.</summary>
    public byte[] Rent(int length)
    {
        lock (gate)
        {
            // Kept smallest first: the first that fits is the best.
            var at = free.FindIndex(a => a.Length >= length);
            if (at >= 0 && free[at].Length <= 2L * length)
            {
                var array = free[at];
                free.RemoveAt(at);
                keptBytes -= array.Length;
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
            // Full: make room by letting go of smaller arrays first.
            while (keptBytes + array.Length > keepBytes && free.Count > 0 && free[0].Length <= array.Length)
            {
                keptBytes -= free[0].Length;
                free.RemoveAt(0);
            }

            if (keptBytes + array.Length > keepBytes)
            {
                return;
            }

            var at = free.FindIndex(a => a.Length >= array.Length);
            free.Insert(at < 0 ? free.Count : at, array);
            keptBytes += array.Length;
        }
    }
}

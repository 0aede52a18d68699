namespace HallowHouse.Desktop.Art;

/// <summary>
/// Things of one size handed back to be lent again for the next ask of the same size, up to a
/// limit in bytes (<paramref name="bytesOf"/> tells what a size costs). Full, it makes room for the
/// newest size by letting go of other sizes first, as those are asked less; what it lets go of or
/// cannot keep goes to <paramref name="dropped"/>. Safe from any thread.
/// </summary>
public sealed class ReusePool<TSize, TItem>(long keepBytes, Func<TSize, long> bytesOf, Action<TItem> dropped)
    where TSize : notnull
{
    private readonly object gate = new();
    private readonly Dictionary<TSize, Stack<TItem>> free = [];
    private long keptBytes;
    private long keep = keepBytes;

    /// <summary>The limit; lowered, what no longer fits is let go of at once.</summary>
    public long KeepBytes
    {
        get
        {
            lock (gate)
            {
                return keep;
            }
        }

        set
        {
            List<TItem> let = [];
            lock (gate)
            {
                keep = value;
                foreach (var (size, stack) in free)
                {
                    while (keptBytes > keep && stack.TryPop(out var old))
                    {
                        keptBytes -= bytesOf(size);
                        let.Add(old);
                    }
                }
            }

            let.ForEach(dropped);
        }
    }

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

    public bool TryTake(TSize size, out TItem item)
    {
        lock (gate)
        {
            if (free.TryGetValue(size, out var stack) && stack.TryPop(out item!))
            {
                keptBytes -= bytesOf(size);
                return true;
            }
        }

        item = default!;
        return false;
    }

    /// <summary>Keeps the item if there is room (made by dropping other sizes), else drops it.</summary>
    public void Give(TSize size, TItem item)
    {
        var bytes = bytesOf(size);
        List<TItem> let = [];
        lock (gate)
        {
            foreach (var (other, stack) in free)
            {
                while (keptBytes + bytes > keep && bytes <= keep && !EqualityComparer<TSize>.Default.Equals(other, size) && stack.TryPop(out var old))
                {
                    keptBytes -= bytesOf(other);
                    let.Add(old);
                }
            }

            if (keptBytes + bytes <= keep)
            {
                if (!free.TryGetValue(size, out var sizes))
                {
                    free[size] = sizes = new Stack<TItem>();
                }

                sizes.Push(item);
                keptBytes += bytes;
            }
            else
            {
                let.Add(item);
            }
        }

        let.ForEach(dropped);
    }
}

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
        if (bytes > keepBytes)
        {
            dropped(item);
            return;
        }

        List<TItem> let = [];
        lock (gate)
        {
            foreach (var (other, stack) in free)
            {
                while (keptBytes + bytes > keepBytes && !EqualityComparer<TSize>.Default.Equals(other, size) && stack.TryPop(out var old))
                {
                    keptBytes -= bytesOf(other);
                    let.Add(old);
                }
            }

            if (keptBytes + bytes <= keepBytes)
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

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Pictures by art id and pixel size, within a memory budget. The least recently drawn go first
/// when the budget is exceeded, but never a picture drawn in the current frame: a frame that needs
/// more than the budget keeps all it needs and the cache shrinks back later.
/// </summary>
public sealed class ArtCache<TValue>(long budgetBytes, Action<TValue> evicted)
{
    private readonly Dictionary<ArtKey, LinkedListNode<Entry>> entries = [];
    private readonly Dictionary<string, List<ArtKey>> sizesByArt = [];
    private readonly LinkedList<Entry> recency = [];
    private long frame;
    private long budget = budgetBytes;

    /// <summary>The budget; lowered, the least recently drawn pictures go at once.</summary>
    public long BudgetBytes
    {
        get => budget;
        set
        {
            budget = value;
            EvictOverBudget();
        }
    }

    public long UsedBytes { get; private set; }

    public int Count => entries.Count;

    /// <summary>Starts a new frame: pictures drawn before it may be evicted again.</summary>
    public void BeginFrame() => frame++;

    public bool Contains(ArtKey key) => entries.ContainsKey(key);

    /// <summary>The bytes the cached picture takes, or null when it is not cached.</summary>
    public long? BytesOf(ArtKey key) => entries.TryGetValue(key, out var node) ? node.Value.Bytes : null;

    /// <summary>The picture at exactly this size, marked as drawn in this frame.</summary>
    public bool TryGet(ArtKey key, out TValue value)
    {
        if (!entries.TryGetValue(key, out var node))
        {
            value = default!;
            return false;
        }

        Touch(node);
        value = node.Value.Value;
        return true;
    }

    /// <summary>Marks a cached picture as wanted in this frame, as if drawn, so it outlasts pictures nobody wants; false when absent.</summary>
    public bool Keep(ArtKey key)
    {
        if (!entries.TryGetValue(key, out var node))
        {
            return false;
        }

        Touch(node);
        return true;
    }

    /// <summary>The cached whole picture of the art nearest in size to the wanted one (larger preferred), to draw scaled meanwhile.</summary>
    public bool TryGetNearest(ArtKey wanted, out TValue value)
    {
        value = default!;
        if (!sizesByArt.TryGetValue(wanted.ArtId, out var sizes) || sizes.Count == 0)
        {
            return false;
        }

        // A part shows only its own rectangle: only a whole picture can stand in for another size.
        // A plain loop: this runs on the frame a picture is missing, where code compiled for the
        // first time shows.
        var found = false;
        var best = wanted;
        for (var i = 0; i < sizes.Count; i++)
        {
            var key = sizes[i];
            if (key.Part is null && (!found || Distance(key, wanted) < Distance(best, wanted)))
            {
                (best, found) = (key, true);
            }
        }

        return found && TryGet(best, out value);
    }

    /// <summary>True when a picture of this size fits within the given share of the budget without evicting.</summary>
    public bool HasRoomFor(long bytes, double shareOfBudget = 1.0) => UsedBytes + bytes <= BudgetBytes * shareOfBudget;

    /// <summary>True when the picture is cached and was drawn or kept in this frame.</summary>
    public bool IsUsedThisFrame(ArtKey key) => entries.TryGetValue(key, out var node) && node.Value.LastFrame == frame;

    /// <summary>The bytes of the pictures drawn or kept in this frame: what cannot be evicted now.</summary>
    public long BytesUsedThisFrame()
    {
        long bytes = 0;
        for (var node = recency.Last; node is not null && node.Value.LastFrame == frame; node = node.Previous)
        {
            bytes += node.Value.Bytes;
        }

        return bytes;
    }

    public void Add(ArtKey key, TValue value, long bytes)
    {
        if (entries.TryGetValue(key, out var old))
        {
            Remove(old);
        }

        var node = recency.AddLast(new Entry(key, value, bytes, frame));
        entries[key] = node;
        if (!sizesByArt.TryGetValue(key.ArtId, out var sizes))
        {
            sizesByArt[key.ArtId] = sizes = [];
        }

        sizes.Add(key);
        UsedBytes += bytes;
        EvictOverBudget();
    }

    public void Clear()
    {
        while (recency.First is { } node)
        {
            Remove(node);
        }
    }

    /// <summary>Evicts the least recently drawn (never this frame's) until this many more bytes fit.</summary>
    public void MakeRoomFor(long bytes) => EvictUntil(BudgetBytes - bytes);

    private void EvictOverBudget() => EvictUntil(BudgetBytes);

    private void EvictUntil(long limit)
    {
        while (UsedBytes > limit && recency.First is { } oldest && oldest.Value.LastFrame < frame)
        {
            Remove(oldest);
        }
    }

    private void Touch(LinkedListNode<Entry> node)
    {
        node.Value = node.Value with { LastFrame = frame };
        recency.Remove(node);
        recency.AddLast(node);
    }

    private void Remove(LinkedListNode<Entry> node)
    {
        var entry = node.Value;
        recency.Remove(node);
        entries.Remove(entry.Key);
        var sizes = sizesByArt[entry.Key.ArtId];
        sizes.Remove(entry.Key);
        if (sizes.Count == 0)
        {
            sizesByArt.Remove(entry.Key.ArtId);
        }

        UsedBytes -= entry.Bytes;
        evicted(entry.Value);
    }

    // Scaling down looks better than scaling up, so a larger picture counts as nearer.
    private static double Distance(ArtKey have, ArtKey want)
    {
        var ratio = (double)have.Width / Math.Max(1, want.Width);
        return ratio >= 1 ? ratio - 1 : (1 / ratio - 1) * 2;
    }

    private readonly record struct Entry(ArtKey Key, TValue Value, long Bytes, long LastFrame);
}

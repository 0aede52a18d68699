using HallowHouse.Desktop.Art;

namespace HallowHouse.Desktop.Tests.Art;

public sealed class ArtCacheTests
{
    private readonly List<string> evicted = [];

    // Each 10 x 10 picture is 400 bytes; the budget holds three.
    private ArtCache<string> NewCache() => new(1200, evicted.Add);

    private static ArtKey Key(string id, int size = 10) => new(id, size, size);

    [Fact]
    public void EvictsTheLeastRecentlyDrawnWhenOverBudget()
    {
        var cache = NewCache();
        foreach (var id in new[] { "a", "b", "c" })
        {
            cache.BeginFrame();
            cache.Add(Key(id), id, 400);
        }

        cache.BeginFrame();
        Assert.True(cache.TryGet(Key("a"), out _)); // drawn again: now b is the oldest
        cache.BeginFrame();
        cache.Add(Key("d"), "d", 400);

        Assert.Equal(["b"], evicted);
        Assert.False(cache.Contains(Key("b")));
        Assert.Equal(1200, cache.UsedBytes);
    }

    [Fact]
    public void NeverEvictsWhatTheCurrentFrameDraws()
    {
        var cache = NewCache();
        cache.BeginFrame();
        foreach (var id in new[] { "a", "b", "c", "d", "e" })
        {
            cache.Add(Key(id), id, 400);
        }

        Assert.Empty(evicted);
        Assert.Equal(2000, cache.UsedBytes);

        // Next frame draws only e and a newcomer: the cache shrinks back within its budget.
        cache.BeginFrame();
        Assert.True(cache.TryGet(Key("e"), out _));
        cache.Add(Key("f"), "f", 400);

        Assert.Equal(["a", "b", "c"], evicted);
        Assert.True(cache.UsedBytes <= cache.BudgetBytes);
    }

    // A window made larger lowers the budget: the oldest go at once, what this frame draws stays.
    [Fact]
    public void ALoweredBudgetEvictsTheOldestButNotThisFrames()
    {
        var cache = NewCache();
        foreach (var id in new[] { "a", "b", "c" })
        {
            cache.BeginFrame();
            cache.Add(Key(id), id, 400);
        }

        cache.BudgetBytes = 400;

        Assert.Equal(["a", "b"], evicted);
        Assert.True(cache.Contains(Key("c")));

        cache.BudgetBytes = 0;

        Assert.True(cache.Contains(Key("c")));
    }

    [Fact]
    public void ReplacingAPictureReleasesTheOldOne()
    {
        var cache = NewCache();
        cache.Add(Key("a"), "a1", 400);
        cache.Add(Key("a"), "a2", 400);

        Assert.Equal(["a1"], evicted);
        Assert.Equal(400, cache.UsedBytes);
        Assert.True(cache.TryGet(Key("a"), out var value));
        Assert.Equal("a2", value);
    }

    [Theory]
    [InlineData(100, "big")] // a larger picture scales down well
    [InlineData(60, "big")]
    [InlineData(30, "small")]
    public void FindsTheNearestOtherSizeWhileTheRightOneIsMissing(int wanted, string expected)
    {
        var cache = new ArtCache<string>(1 << 20, evicted.Add);
        cache.Add(Key("x", 20), "small", 1600);
        cache.Add(Key("x", 80), "big", 25600);
        cache.Add(Key("y", 60), "other art", 14400);

        Assert.True(cache.TryGetNearest(Key("x", wanted), out var value));
        Assert.Equal(expected, value);
        Assert.False(cache.TryGetNearest(Key("z", wanted), out _));
    }

    [Fact]
    public void BackgroundRoomIsMeasuredAgainstAShareOfTheBudget()
    {
        var cache = NewCache();
        cache.Add(Key("a"), "a", 400);

        Assert.True(cache.HasRoomFor(400, 0.75));
        Assert.False(cache.HasRoomFor(800, 0.75));
        Assert.True(cache.HasRoomFor(800));
    }

    // Pictures wanted ahead are kept like pictures drawn: what nobody wants any more goes first,
    // and what this frame drew or kept is what cannot make room now.
    [Fact]
    public void KeptPicturesOutlastThoseNobodyWants()
    {
        var cache = NewCache();
        cache.BeginFrame();
        foreach (var id in new[] { "a", "b", "c" })
        {
            cache.Add(Key(id), id, 400);
        }

        cache.BeginFrame();
        Assert.True(cache.Keep(Key("a")));
        Assert.False(cache.Keep(Key("x")));
        Assert.True(cache.IsUsedThisFrame(Key("a")));
        Assert.False(cache.IsUsedThisFrame(Key("b")));
        Assert.Equal(400, cache.BytesUsedThisFrame());

        cache.Add(Key("d"), "d", 400);

        Assert.Equal(["b"], evicted);
        Assert.Equal(800, cache.BytesUsedThisFrame());
    }
}

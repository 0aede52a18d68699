/*
 * Checks which items a pool with a byte limit keeps and which it hands to its drop callback. The
 * callback fills a list that starts empty for each test, because xUnit builds a new instance of
 * the class, so losses are read there and the bytes still held from the pool.
 */
using HallowHouse.Desktop.Art;

namespace HallowHouse.Desktop.Tests.Art;

public sealed class ReusePoolTests
{
    private readonly List<string> dropped = [];

    // A size's cost is its number in bytes; the pool keeps 100.
    private ReusePool<int, string> NewPool() => new(100, size => size, dropped.Add);

    [Fact]
    public void MakesRoomForTheNewestSizeByLettingGoOfOthers()
    {
        var pool = NewPool();
        pool.Give(40, "a");
        pool.Give(40, "b");
        pool.Give(60, "c");

        // 40 + 40 + 60 is 140; losing one 40 leaves exactly 100, which is allowed, and either may
        // go.
        Assert.Contains(Assert.Single(dropped), new[] { "a", "b" });
        Assert.True(pool.TryTake(60, out var taken));
        Assert.Equal("c", taken);
        Assert.True(pool.TryTake(40, out _));
        Assert.False(pool.TryTake(40, out _));
        Assert.Equal(0, pool.KeptBytes);
    }

    [Fact]
    public void AnItemLargerThanTheLimitIsLetGoOfAndKeepsWhatIsThere()
    {
        var pool = NewPool();
        pool.Give(50, "a");
        pool.Give(150, "huge");

        Assert.Equal(["huge"], dropped);
        Assert.Equal(50, pool.KeptBytes);
    }

    [Fact]
    public void ALoweredLimitLetsGoAtOnce()
    {
        var pool = NewPool();
        pool.Give(30, "a");
        pool.Give(30, "b");
        pool.Give(30, "c");

        pool.KeepBytes = 40;

        Assert.Equal(2, dropped.Count);
        Assert.Equal(30, pool.KeptBytes);
        // 30 + 30 is above 40 again, so one more goes.
        pool.Give(30, "d");
        Assert.Equal(3, dropped.Count);
    }
}

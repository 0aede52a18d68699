/*
 * Runs ArtWorkers on real threads over a temporary folder of small SVG files. The tests enqueue
 * keys and collect results through Take, which polls with a time limit because pictures finish at
 * no fixed moment. They cover the limit on finished pictures not yet taken, the choice of pixel
 * format, and what is kept in the disk cache between one set of workers and the next.
 */
using System.Diagnostics;
using HallowHouse.Desktop.Art;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop.Tests.Art;

public sealed class ArtWorkersTests : IDisposable
{
    /// <summary>
    /// The rectangle fills the whole picture, so it comes out opaque.
    /// </summary>
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#123'/></svg>";
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's files or cache.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("art-workers");

    public ArtWorkersTests()
    {
        Directory.CreateDirectory(Path.Combine(folder.FullName, "props"));
        foreach (var name in new[] { "A", "B", "C" })
        {
            File.WriteAllText(Path.Combine(folder.FullName, "props", name + ".svg"), Svg);
        }
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void WorkersWaitWhileFinishedPicturesOverTheLimitAreNotTakenAndGoOnOnceTheyAre()
    {
        // Raised on worker threads and read on the test's thread, hence Interlocked and Volatile.
        var idle = 0;
        // With a limit of one byte, a single finished picture is already over it.
        using var workers = new ArtWorkers(new ArtLibrary(folder.FullName, new MemoryLog()), new SvgRasterizer(), null, new MemoryLog(), threads: 2, waitingLimitBytes: 1, idle: () => Interlocked.Increment(ref idle));
        foreach (var name in new[] { "A", "B", "C" })
        {
            workers.Enqueue(new ArtKey("props/" + name, 64, 64), ArtPriority.Now);
        }

        // Two workers may each begin a picture before either has finished one; once one is
        // finished and not taken, none begins another. Settled: all begun are finished, one or two.
        Assert.True(
            SpinWait.SpinUntil(() => workers.FinishedCount > 0 && workers.FinishedCount == 3 - workers.QueuedCount, TimeSpan.FromSeconds(20)),
            "the workers never settled");
        Assert.InRange(workers.FinishedCount, 1, 2);
        Assert.Equal(3 - workers.FinishedCount, workers.QueuedCount);

        var taken = new List<RasterResult>();
        // Taking a result brings the waiting bytes down, which lets the workers begin what is
        // still queued.
        while (taken.Count < 3)
        {
            taken.Add(Take(workers));
        }

        // Two threads may finish in either order, so the names are sorted first.
        Assert.Equal(["props/A", "props/B", "props/C"], taken.Select(r => r.Key.ArtId).Order());
        Assert.All(taken, r => Assert.Equal(64 * 64 * 4, r.Pixels!.Length));
        // The idle call may come slightly after the last result is taken, so the test waits for
        // it.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref idle) > 0, TimeSpan.FromSeconds(10)), "the workers never said they ran dry");
    }

    /// <summary>
    /// "A" is opaque and fits Bc1; the circle in "Clear" leaves transparent corners, which need the
    /// alpha of Bc3.
    /// </summary>
    [Theory]
    [InlineData("A", true, 256, PictureFormat.Bc1)]
    [InlineData("Clear", true, 256, PictureFormat.Bc3)]
    [InlineData("A", true, 64, PictureFormat.Rgba)] // small: kept sharp
    [InlineData("A", false, 256, PictureFormat.Rgba)] // a GPU without blocks
    public void LargePicturesAreMadeAndKeptInBlocksWhenTheGpuTakesThem(string art, bool blocks, int side, PictureFormat format)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "props", "Clear.svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><circle cx='5' cy='5' r='4' fill='#123'/></svg>");
        var library = new ArtLibrary(folder.FullName, new MemoryLog());
        var disk = new RasterDiskCache(Path.Combine(folder.FullName, "cache"));
        var key = new ArtKey("props/" + art, side, side);
        // The second pass starts new workers over the same disk cache, so the kept picture must
        // give the same format, length and opacity as the drawn one.
        foreach (var pass in new[] { "drawn", "from disk" })
        {
            using var workers = new ArtWorkers(library, new SvgRasterizer(), disk, new MemoryLog(), threads: 1, blocks: blocks);
            workers.Enqueue(key, ArtPriority.Now);
            var result = Take(workers);
            using (result.Pixels)
            {
                Assert.Equal(format, result.Format);
                Assert.Equal(PictureFormats.Bytes(format, side, side), result.Pixels!.Length);
                Assert.Equal(art == "A", result.Opaque);
            }

            // Read back with blocks allowed, so the format shows what was stored; a missing entry
            // gives null and fails the comparison.
            var kept = disk.TryRead(library.Find(key.ArtId)!.ContentHash, key, blocks: true);
            kept?.Pixels.Dispose();
            Assert.Equal(format, kept?.Format);
        }
    }

    [Fact]
    public void APictureKeptAsRgbaByARunWithoutBlocksIsCompressedAndKeptAgainByOneWithThem()
    {
        var library = new ArtLibrary(folder.FullName, new MemoryLog());
        var disk = new RasterDiskCache(Path.Combine(folder.FullName, "cache"));
        var key = new ArtKey("props/A", 256, 256);
        // The order matters: the run without blocks must leave its RGBA copy before the run with
        // blocks finds it.
        foreach (var blocks in new[] { false, true })
        {
            using var workers = new ArtWorkers(library, new SvgRasterizer(), disk, new MemoryLog(), threads: 1, blocks: blocks);
            workers.Enqueue(key, ArtPriority.Now);
            Take(workers).Pixels!.Dispose();
        }

        var kept = disk.TryRead(library.Find(key.ArtId)!.ContentHash, key, blocks: true);
        kept?.Pixels.Dispose();
        Assert.Equal(PictureFormat.Bc1, kept?.Format);
    }

    /// <summary>
    /// Waits up to 20 seconds for the next finished picture, whichever it is. The caller must
    /// dispose of its pixels.
    /// </summary>
    private static RasterResult Take(ArtWorkers workers)
    {
        var clock = Stopwatch.StartNew();
        RasterResult? result;
        while (!workers.TryTakeResult(out result!))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "no picture came");
            Thread.Sleep(5);
        }

        return result;
    }
}

using System.Collections.Concurrent;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// A few background threads that turn art requests into RGBA pixels, most urgent first: from the disk
/// cache when it has the picture, else by rasterising the SVG (and then keeping it on disk). The first
/// thread warms the SVG parser up before taking work. Background threads never hold up exiting.
/// </summary>
public sealed class ArtWorkers : IDisposable
{
    private readonly object gate = new();
    private readonly PriorityQueue<ArtKey, (int Priority, long Sequence)> queue = new();
    private readonly ConcurrentQueue<RasterResult> results = new();
    private readonly ArtLibrary library;
    private readonly SvgRasterizer rasterizer;
    private readonly RasterDiskCache? disk;
    private readonly ILog log;
    private long sequence;
    private bool stopping;

    public ArtWorkers(ArtLibrary library, SvgRasterizer rasterizer, RasterDiskCache? disk, ILog log, int threads)
    {
        this.library = library;
        this.rasterizer = rasterizer;
        this.disk = disk;
        this.log = log;
        for (var i = 0; i < Math.Max(1, threads); i++)
        {
            var warmUp = i == 0;
            new Thread(() => Work(warmUp)) { IsBackground = true, Name = $"art-{i}", Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    public static int DefaultThreadCount => Math.Clamp(Environment.ProcessorCount - 2, 1, 4);

    public void Enqueue(ArtKey key, ArtPriority priority)
    {
        lock (gate)
        {
            // Most urgent first; within one priority, first asked first served.
            queue.Enqueue(key, (-(int)priority, sequence++));
            Monitor.Pulse(gate);
        }
    }

    public bool TryTakeResult(out RasterResult result) => results.TryDequeue(out result!);

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
    }

    private void Work(bool warmUp)
    {
        if (warmUp)
        {
            SvgRasterizer.WarmUp();
        }

        while (true)
        {
            ArtKey key;
            lock (gate)
            {
                while (queue.Count == 0 && !stopping)
                {
                    Monitor.Wait(gate);
                }

                if (stopping)
                {
                    return;
                }

                key = queue.Dequeue();
            }

            results.Enqueue(new RasterResult(key, Produce(key)));
        }
    }

    private byte[]? Produce(ArtKey key)
    {
        var source = library.Find(key.ArtId);
        if (source is null)
        {
            return null;
        }

        if (disk?.TryRead(source.ContentHash, key.Width, key.Height) is { } cached)
        {
            return cached;
        }

        var pixels = rasterizer.Rasterize(source, key.Width, key.Height);
        if (pixels is null)
        {
            log.Log($"art: {key.ArtId} could not be drawn; drawing nothing for it");
            return null;
        }

        PixelOrder.SwapRedBlue(pixels);
        disk?.Write(source.ContentHash, key.Width, key.Height, pixels);
        return pixels;
    }
}

using System.Collections.Concurrent;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// A few background threads that turn art requests into RGBA pixels, most urgent first: from the disk
/// cache when it has the picture, else by rasterising the SVG (and then keeping it on disk). The SVG
/// parser's one-time start (a few hundred milliseconds) is paid only when a picture is not on disk,
/// so a warm start never loads it. Background threads never hold up exiting.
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
    private readonly PixelBuffers buffers;
    private long sequence;
    private bool stopping;

    public ArtWorkers(ArtLibrary library, SvgRasterizer rasterizer, RasterDiskCache? disk, PixelBuffers buffers, ILog log, int threads)
    {
        this.buffers = buffers;
        this.library = library;
        this.rasterizer = rasterizer;
        this.disk = disk;
        this.log = log;
        for (var i = 0; i < Math.Max(1, threads); i++)
        {
            new Thread(Work) { IsBackground = true, Name = $"art-{i}", Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    /// <summary>A quarter of the cores, one to three: enough to keep ahead of the player without taking the main thread's core.</summary>
    public static int DefaultThreadCount => Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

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

    private void Work()
    {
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

        if (disk?.TryRead(source.ContentHash, key.Width, key.Height, buffers) is { } cached)
        {
            return cached;
        }

        var pixels = rasterizer.Rasterize(source, key.Width, key.Height, buffers);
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

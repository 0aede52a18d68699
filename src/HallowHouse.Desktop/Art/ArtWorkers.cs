using System.Collections.Concurrent;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// A few background threads that turn art requests into pixels ready to upload, most urgent first:
/// from the disk cache when it has the picture, else by rasterising the SVG, compressing it into
/// blocks when the GPU takes them (see <see cref="PictureFormats.Choose"/>), and keeping it on disk. The SVG
/// parser's one-time start (a few hundred milliseconds) is paid only when a picture is not on disk,
/// so a warm start never loads it. Finished pictures wait for their upload within a limit of bytes:
/// past it a worker waits before making the next, as workers reading from disk outrun the uploads
/// and every waiting picture is megabytes of memory. Background threads never hold up exiting.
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
    private readonly bool blocks;
    private long waitingLimitBytes;
    private readonly Action? idle;
    private readonly Action? finished;
    private long waitingBytes;
    private long sequence;
    private bool stopping;
    private bool workedSinceIdle;

    /// <param name="idle">Called on a worker when the queue has run dry after some work (to give memory back).</param>
    /// <param name="finished">Called on a worker when a picture is ready to be taken (to wake the main thread).</param>
    /// <param name="blocks">Whether pictures may be compressed into blocks: the GPU samples them.</param>
    public ArtWorkers(ArtLibrary library, SvgRasterizer rasterizer, RasterDiskCache? disk, ILog log, int threads, long waitingLimitBytes = DefaultWaitingLimitBytes, Action? idle = null, Action? finished = null, bool blocks = false)
    {
        this.blocks = blocks;
        this.idle = idle;
        this.finished = finished;
        this.waitingLimitBytes = waitingLimitBytes;
        this.library = library;
        this.rasterizer = rasterizer;
        this.disk = disk;
        this.log = log;
        for (var i = 0; i < Math.Max(1, threads); i++)
        {
            new Thread(Work) { IsBackground = true, Name = $"art-{i}", Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    /// <summary>
    /// A quarter of the cores, one to three: enough to keep ahead of the player without taking the
    /// main thread's core. With two, a first start's first room was not drawn from its SVG by the
    /// time a quick player left the guide.
    /// </summary>
    public static int DefaultThreadCount => Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    /// <summary>Pixels finished and not yet taken, past which workers wait, until the canvas is known.</summary>
    public const long DefaultWaitingLimitBytes = 8L * 1024 * 1024;

    /// <summary>
    /// Pixels finished and not yet taken, past which workers wait. The uploads take what is ready
    /// on the next frame, so one canvas's worth waiting keeps them busy.
    /// </summary>
    public long WaitingLimitBytes
    {
        get
        {
            lock (gate)
            {
                return waitingLimitBytes;
            }
        }

        set
        {
            lock (gate)
            {
                waitingLimitBytes = Math.Max(1, value);
                Monitor.PulseAll(gate);
            }
        }
    }

    public void Enqueue(ArtKey key, ArtPriority priority)
    {
        lock (gate)
        {
            // Most urgent first; within one priority, first asked first served.
            queue.Enqueue(key, (-(int)priority, sequence++));
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Pictures asked for and not yet begun: for the tests, which watch the workers wait.</summary>
    internal int QueuedCount
    {
        get
        {
            lock (gate)
            {
                return queue.Count;
            }
        }
    }

    /// <summary>Pictures finished and not yet taken.</summary>
    internal int FinishedCount => results.Count;

    /// <summary>True when a finished picture waits to be taken.</summary>
    public bool HasResults => !results.IsEmpty;

    public bool TryTakeResult(out RasterResult result)
    {
        if (!results.TryDequeue(out result!))
        {
            return false;
        }

        lock (gate)
        {
            waitingBytes -= result.Pixels?.Length ?? 0;
            Monitor.PulseAll(gate);
        }

        return true;
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        while (results.TryDequeue(out var result))
        {
            result.Pixels?.Dispose();
        }
    }

    private void Work()
    {
        while (true)
        {
            ArtKey key;
            var dry = false;
            lock (gate)
            {
                if (queue.Count == 0 && workedSinceIdle)
                {
                    workedSinceIdle = false;
                    dry = true;
                }
            }

            if (dry)
            {
                idle?.Invoke();
            }

            lock (gate)
            {
                while ((queue.Count == 0 || waitingBytes >= waitingLimitBytes) && !stopping)
                {
                    Monitor.Wait(gate);
                }

                if (stopping)
                {
                    return;
                }

                key = queue.Dequeue();
                workedSinceIdle = true;
            }

            var result = Produce(key);
            lock (gate)
            {
                waitingBytes += result.Pixels?.Length ?? 0;
            }

            results.Enqueue(result);
            finished?.Invoke();
        }
    }

    private RasterResult Produce(ArtKey key)
    {
        var source = library.Find(key.ArtId);
        if (source is null)
        {
            return new RasterResult(key, null);
        }

        if (disk?.TryRead(source.ContentHash, key, blocks) is var (cached, cachedFormat))
        {
            if (cachedFormat != PictureFormat.Rgba)
            {
                // Blocks are made only of large pictures: BC1 of opaque ones, BC3 of the others.
                return new RasterResult(key, cached, cachedFormat == PictureFormat.Bc1, cachedFormat);
            }

            // Kept as RGBA by a run whose GPU took no blocks: compressed now if this one does.
            return Finish(source, key, cached, rewrite: false);
        }

        var drawn = rasterizer.Rasterize(source, key);
        if (drawn is null)
        {
            log.Log($"art: {key.ArtId} could not be drawn; drawing nothing for it");
            return new RasterResult(key, null);
        }

        PixelOrder.SwapRedBlue(drawn.Span);
        return Finish(source, key, drawn, rewrite: true);
    }

    // RGBA pixels in the format they are kept in, on disk too when that changed or they are new.
    private RasterResult Finish(ArtSource source, ArtKey key, PixelBuffer rgba, bool rewrite)
    {
        var opaque = PixelOpacity.IsOpaque(rgba.Span);
        var (pixels, format) = blocks ? PictureFormats.Compress(rgba, key.PixelWidth, key.PixelHeight, opaque) : (rgba, PictureFormat.Rgba);
        if (rewrite || format != PictureFormat.Rgba)
        {
            disk?.Write(source.ContentHash, key, format, pixels.Span);
        }

        return new RasterResult(key, pixels, opaque, format);
    }
}

using System.Collections.Concurrent;
using HallowHouse.Platform.Imaging;

namespace HallowHouse.Core;

/// <summary>
/// The stored pictures' JPEG and Base64, made on a worker: on the frame of the tap they would stall
/// it. The newest picture of a slot wins: a result for a slot
/// changed or emptied since it was asked for is dropped.
/// </summary>
public sealed class PictureEncoding(int slots)
{
    private const int JpegQuality = 75;

    private readonly ConcurrentQueue<(int Slot, long Generation, string Text)> done = new();
    private readonly long[] generation = new long[slots];
    private int inFlight;

    /// <summary>True while a picture is being encoded or waits to be taken.</summary>
    public bool Busy => Volatile.Read(ref inFlight) > 0 || !done.IsEmpty;

    /// <summary>Starts encoding a copy of the picture (the slot may let go of it meanwhile); <paramref name="finished"/> is called on the worker.</summary>
    public void Encode(int slot, Texture picture, Action finished)
    {
        var asked = ++generation[slot];
        var (width, height) = (picture.Width, picture.Height);

        // A picture that will not change again is read where it is: its slot letting go of it
        // leaves the pixels to the encoder's lease. Any other is copied, as it may change meanwhile.
        var pixels = picture.KeepOnlyDrawnCopy ? picture.LeasePixels() : picture.CopyPixels();
        Interlocked.Increment(ref inFlight);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                done.Enqueue((slot, asked, Convert.ToBase64String(ImageCodec.EncodeJpeg(pixels.GetSpan(), width, height, JpegQuality))));
            }
            finally
            {
                pixels.Dispose();
                Interlocked.Decrement(ref inFlight);
                finished();
            }
        });
    }

    /// <summary>Drops what is on its way for a slot.</summary>
    public void Forget(int slot) => generation[slot]++;

    /// <summary>Drops everything on its way (a new record).</summary>
    public void ForgetAll()
    {
        for (var i = 0; i < generation.Length; i++)
        {
            generation[i]++;
        }
    }

    /// <summary>Hands each finished picture still current to <paramref name="take"/>; true when there was one.</summary>
    public bool Take(Action<int, string> take)
    {
        var any = false;
        while (done.TryDequeue(out var picture))
        {
            if (picture.Generation == generation[picture.Slot])
            {
                take(picture.Slot, picture.Text);
                any = true;
            }
        }

        return any;
    }

    /// <summary>Waits, a bounded time, for the pictures on their way (the game is closing).</summary>
    public void WaitForAll(TimeSpan limit) => SpinWait.SpinUntil(() => Volatile.Read(ref inFlight) == 0, limit);
}

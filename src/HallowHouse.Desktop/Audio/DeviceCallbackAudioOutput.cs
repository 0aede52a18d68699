using System.Runtime.InteropServices;
using HallowHouse.Platform.Audio;

namespace HallowHouse.Desktop.Audio;

/// <summary>
/// Plays the engine's mix through OpenAL, which asks for each stretch of sound from its own mixing
/// thread as the device needs it (a callback buffer). Nothing waits on the game's main thread: a
/// frame that stalls for a screenshot or a page of thumbnails cannot starve the device, and a sound
/// started by a tap is in the very next stretch the device takes.
/// </summary>
public sealed unsafe class DeviceCallbackAudioOutput : IAudioOutput
{
    private const int ChunkFrames = 1024;

    private readonly OpenAlLibrary al;
    private readonly AudioEngine engine;
    private readonly Pcm16Dither dither = new();
    private readonly float[] mix = new float[ChunkFrames];
    private readonly IntPtr device;
    private readonly IntPtr context;
    private readonly uint source;
    private readonly uint buffer;
    private GCHandle self;
    private volatile string? failure;
    private bool disposed;

    public DeviceCallbackAudioOutput(AudioEngine engine)
    {
        this.engine = engine;
        al = OpenAlLibrary.Load();
        device = al.OpenDevice(null);
        if (device == IntPtr.Zero)
        {
            throw new InvalidOperationException("OpenAL could not open the default sound device");
        }

        // Ask the device to run at the mix's rate, so OpenAL has nothing to resample (alsoft.conf beside
        // the program asks for short stretches, so a tap is heard soon after it).
        var attributes = stackalloc int[] { OpenAlLibrary.Frequency, engine.SampleRate, 0 };
        context = al.CreateContext(device, attributes);
        if (context == IntPtr.Zero || al.MakeContextCurrent(context) == 0)
        {
            Release();
            throw new InvalidOperationException("OpenAL could not make a context on the sound device");
        }

        var setCallback = al.HasExtension("AL_SOFT_callback_buffer") ? al.Function("alBufferCallbackSOFT") : IntPtr.Zero;
        if (setCallback == IntPtr.Zero)
        {
            Release();
            throw new NotSupportedException("this OpenAL cannot ask for sound as it plays (no AL_SOFT_callback_buffer)");
        }

        uint id;
        al.GenSources(1, &id);
        source = id;
        al.GenBuffers(1, &id);
        buffer = id;
        self = GCHandle.Alloc(this);
        var bind = (delegate* unmanaged<uint, int, int, delegate* unmanaged<IntPtr, IntPtr, int, int>, IntPtr, void>)setCallback;
        bind(buffer, OpenAlLibrary.FormatStereo16, engine.SampleRate, &Fill, GCHandle.ToIntPtr(self));
        al.SetSourceInt(source, OpenAlLibrary.Buffer, (int)buffer);

        // The same sound to both speakers at full level, not panned as a point in space.
        if (al.HasExtension("AL_SOFT_direct_channels"))
        {
            al.SetSourceInt(source, OpenAlLibrary.DirectChannels, 1);
        }

        al.Play(source);
        var error = al.GetError();
        if (error != 0)
        {
            Release();
            throw new InvalidOperationException($"OpenAL refused the sound output (error 0x{error:X})");
        }

        Description = $"OpenAL callback {engine.SampleRate} Hz{DeviceLatencyText()}";
    }

    public string Description { get; }

    /// <summary>On the main thread: reports a failure the device thread met, or an unplugged device, by throwing.</summary>
    public void Pump(float deltaSeconds)
    {
        if (failure is { } reason)
        {
            throw new InvalidOperationException(reason);
        }

        int connected = 1;
        al.GetIntegers(device, OpenAlLibrary.Connected, 1, &connected);
        if (connected == 0)
        {
            throw new InvalidOperationException("the sound device was disconnected");
        }

        int state;
        al.GetSourceInt(source, OpenAlLibrary.SourceState, &state);
        if (state != OpenAlLibrary.Playing)
        {
            // A callback source only stops when told to or when the device failed; start it again once.
            al.Play(source);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Release();
    }

    // Called by OpenAL's mixing thread for the next stretch of 16-bit stereo; must never throw.
    [UnmanagedCallersOnly]
    private static int Fill(IntPtr user, IntPtr data, int bytes)
    {
        var target = new Span<byte>((void*)data, bytes);
        try
        {
            ((DeviceCallbackAudioOutput)GCHandle.FromIntPtr(user).Target!).Render(target);
        }
        catch (Exception e)
        {
            target.Clear();
            if (GCHandle.FromIntPtr(user).Target is DeviceCallbackAudioOutput output)
            {
                output.failure ??= $"{e.GetType().Name}: {e.Message}";
            }
        }

        return bytes;
    }

    private void Render(Span<byte> target)
    {
        var frames = target.Length / 4;
        for (var done = 0; done < frames; done += ChunkFrames)
        {
            var chunk = mix.AsSpan(0, Math.Min(ChunkFrames, frames - done));
            engine.Mix(chunk);
            var bytes = target[(done * 4)..];
            for (var i = 0; i < chunk.Length; i++)
            {
                var sample = dither.Next(chunk[i]);
                var low = (byte)sample;
                var high = (byte)(sample >> 8);
                bytes[4 * i] = low;
                bytes[(4 * i) + 1] = high;
                bytes[(4 * i) + 2] = low;
                bytes[(4 * i) + 3] = high;
            }
        }

        target[(frames * 4)..].Clear();
    }

    private string DeviceLatencyText()
    {
        var query = al.DeviceFunction(device, "alcGetInteger64vSOFT");
        if (query == IntPtr.Zero)
        {
            return "";
        }

        long nanoseconds = 0;
        ((delegate* unmanaged<IntPtr, int, int, long*, void>)query)(device, OpenAlLibrary.DeviceLatency, 1, &nanoseconds);
        return nanoseconds > 0 ? $", device latency {nanoseconds / 1e6:F1} ms" : "";
    }

    // Stopping the source waits for OpenAL's mixer, so the callback is not running once this returns.
    private void Release()
    {
        if (source != 0)
        {
            var id = source;
            al.Stop(id);
            al.DeleteSources(1, &id);
        }

        if (buffer != 0)
        {
            var id = buffer;
            al.DeleteBuffers(1, &id);
        }

        if (context != IntPtr.Zero)
        {
            al.MakeContextCurrent(IntPtr.Zero);
            al.DestroyContext(context);
        }

        if (device != IntPtr.Zero)
        {
            al.CloseDevice(device);
        }

        if (self.IsAllocated)
        {
            self.Free();
        }
    }
}

namespace HallowHouse.Platform.Audio;

/// <summary>
/// A sound held in memory as 16-bit PCM samples. It is made from floats in -1..1 and kept at half
/// their size: the minute of music alone was 10 MB as floats, and sounds that are played, not
/// edited, lose nothing a listener hears at 16 bits.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The value of a full-scale sample.</summary>
    public const float FullScale = short.MaxValue;

    private readonly short[] pcm;

    /// <param name="samples">Interleaved samples in -1..1, <paramref name="channels"/> per frame; kept as 16-bit.</param>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        Name = name;
        pcm = Array.ConvertAll(samples, ToPcm16);
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved 16-bit samples, <see cref="Channels"/> per frame.</summary>
    public ReadOnlySpan<short> Pcm => pcm;

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => pcm.Length / Channels;

    public double LengthSeconds => (double)FrameCount / SampleRate;

    /// <summary>A float sample in -1..1 as 16-bit: clamped, rounded, and NaN (which would turn into any value) as silence.</summary>
    public static short ToPcm16(float sample)
    {
        var clamped = float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1f, 1f);
        return (short)Math.Round(clamped * FullScale);
    }
}

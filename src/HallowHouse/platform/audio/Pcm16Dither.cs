namespace HallowHouse.Platform.Audio;

/// <summary>
/// Turns the float mix into 16-bit samples for the device: rounded, with triangular dither of one
/// step either way, so a quiet tail fades into a faint hiss instead of being cut into steps and
/// then a run of zeros. Exact silence stays exactly zero.
/// </summary>
public sealed class Pcm16Dither(ulong seed = 0x9E3779B97F4A7C15)
{
    private ulong state = seed == 0 ? 1 : seed;

    public short Next(float sample)
    {
        if (sample == 0f || !float.IsFinite(sample))
        {
            return 0;
        }

        var dithered = (sample * AudioClip.FullScale) + Uniform() - Uniform();
        return (short)Math.Clamp(Math.Round(dithered), short.MinValue, short.MaxValue);
    }

    /// <summary>Writes the samples as little-endian 16-bit PCM, two bytes each.</summary>
    public void Convert(ReadOnlySpan<float> samples, Span<byte> pcm)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var value = Next(samples[i]);
            pcm[2 * i] = (byte)value;
            pcm[(2 * i) + 1] = (byte)(value >> 8);
        }
    }

    // xorshift64*: plenty for dither, and cheap enough for the audio thread.
    private float Uniform()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return (state * 0x2545F4914F6CDD1DUL >> 40) / (float)(1UL << 24);
    }
}

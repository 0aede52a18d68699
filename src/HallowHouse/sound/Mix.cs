namespace HallowHouse.Sound;

/// <summary>Small helpers the sound recipes share for adding struck or shaped parts into a buffer.</summary>
public static class Mix
{
    /// <summary>
    /// Adds a struck, decaying sine starting at <paramref name="startSeconds"/>; clipped at the buffer end.
    /// A non-zero <paramref name="attackSeconds"/> fades it in, for sounds that should not tick.
    /// </summary>
    public static void AddPartial(Span<float> target, double startSeconds, double frequency, double amplitude,
        double ringSeconds, int sampleRate, double attackSeconds = 0)
    {
        var start = SignalShaping.SamplesFor(startSeconds, sampleRate);
        if (frequency >= sampleRate * 0.45 || start < 0 || start >= target.Length)
        {
            return;
        }

        var end = Math.Min(target.Length, start + DecayingPartial.LengthInSamples(ringSeconds, sampleRate));
        var span = target[start..end];
        var partial = new DecayingPartial(frequency, amplitude, ringSeconds, sampleRate);
        var attack = Math.Min(span.Length, SignalShaping.SamplesFor(attackSeconds, sampleRate));
        for (var i = 0; i < attack; i++)
        {
            span[i] += partial.Next() * i / attack;
        }

        partial.AddTo(span[attack..]);
    }

    /// <summary>Adds a burst of filtered white noise with a fast exponential decay, e.g. an impact or a click.</summary>
    public static void AddNoiseBurst(Span<float> target, double startSeconds, double amplitude, double decaySeconds,
        Biquad filter, ulong seed, int sampleRate)
    {
        var noise = new WhiteNoise(seed);
        var envelope = new ExponentialDecay(decaySeconds, sampleRate, amplitude);
        var start = SignalShaping.SamplesFor(startSeconds, sampleRate);
        var end = Math.Min(target.Length, start + DecayingPartial.LengthInSamples(decaySeconds, sampleRate));
        for (var i = Math.Max(start, 0); i < end; i++)
        {
            target[i] += filter.Process(noise.Next()) * envelope.Next();
        }
    }

    /// <summary>Smooth 0→1→0 bump over [start, end] seconds with a raised-cosine shape; handy for swells.</summary>
    public static double Swell(double time, double start, double peak, double end)
    {
        if (time <= start || time >= end)
        {
            return 0;
        }

        var phase = time < peak ? (time - start) / (peak - start) : 1 + (time - peak) / (end - peak);
        return 0.5 - 0.5 * Math.Cos(Math.PI * phase);
    }
}

using HallowHouse.Platform.Audio;

namespace HallowHouse.Sound;

/// <summary>Final touches every clip gets: no DC, soft edges, a known loudness.</summary>
public static class SignalShaping
{
    public static int SamplesFor(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);

    public static double DecibelsToGain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>High-pass at 20 Hz, then subtract what mean is left.</summary>
    public static void RemoveDc(Span<float> samples, int sampleRate)
    {
        var blocker = new OnePoleHighPass(20, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = blocker.Process(samples[i]);
        }

        SubtractMean(samples);
    }

    /// <summary>DC removal that keeps a loop seamless, since it shifts every sample equally.</summary>
    public static void SubtractMean(Span<float> samples)
    {
        if (samples.IsEmpty)
        {
            return;
        }

        double sum = 0;
        foreach (var sample in samples)
        {
            sum += sample;
        }

        var mean = (float)(sum / samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    /// <summary>Raised-cosine fades, so a clip never starts or stops with a jump.</summary>
    public static void FadeEdges(Span<float> samples, int sampleRate, double fadeInSeconds, double fadeOutSeconds)
    {
        var fadeIn = Math.Min(SamplesFor(fadeInSeconds, sampleRate), samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
        }

        var fadeOut = Math.Min(SamplesFor(fadeOutSeconds, sampleRate), samples.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
        }
    }

    public static void Scale(Span<float> samples, double decibels)
    {
        var gain = (float)DecibelsToGain(decibels);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>
    /// Brings a clip's loudest 400 ms to <paramref name="loudness"/> LUFS. A clip whose peaks would then pass
    /// <paramref name="ceilingDb"/> has them held down by a smooth limiter, which costs a little loudness, so
    /// the two steps are repeated until the loudness settles.
    /// </summary>
    public static float[] BalanceLoudness(float[] samples, int sampleRate, double loudness, float ceilingDb)
    {
        for (var pass = 0; pass < 12; pass++)
        {
            var measured = LoudnessMeter.Measure(samples, sampleRate);
            if (!double.IsFinite(measured.Momentary))
            {
                return samples;
            }

            var change = loudness - measured.Momentary;
            if (Math.Abs(change) < 0.05 && measured.PeakDb <= ceilingDb + 0.01)
            {
                break;
            }

            Scale(samples, change);
            if (measured.PeakDb + change > ceilingDb)
            {
                samples = LimitPeaks(samples, sampleRate, ceilingDb);
            }
        }

        return samples;
    }

    /// <summary>The clip through a peak limiter, its look-ahead delay taken out again.</summary>
    public static float[] LimitPeaks(float[] samples, int sampleRate, float ceilingDb)
    {
        var limiter = new PeakLimiter(sampleRate, ceilingDb);
        var padded = new float[samples.Length + limiter.LookAhead];
        samples.CopyTo(padded, 0);
        limiter.Process(padded);
        return padded[limiter.LookAhead..];
    }
}

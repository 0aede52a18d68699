namespace HallowHouse.Sound;

/// <summary>Final touches every clip gets: no DC, soft edges, a known peak level.</summary>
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

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDecibels"/> dBFS.</summary>
    public static void NormalisePeak(Span<float> samples, double peakDecibels)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        if (peak <= 0 || !float.IsFinite(peak))
        {
            return;
        }

        var gain = (float)(DecibelsToGain(peakDecibels) / peak);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}

/*
 * Renders 1.5 seconds of pouring water into a new mono buffer by adding two layers: a continuous
 * noise stream, then overlapping bubbles. The layers add to the samples already there, so the
 * buffer must start at zero. The noise and bubble seeds are fixed.
 */
namespace HallowHouse.Sound;

/// <summary>
/// Water pouring from a can: a soft, turbulent stream of filtered noise with many small
/// bubbles on top. Each bubble rings briefly with a rising pitch, which is what makes
/// noise sound wet.
/// </summary>
internal static class WateringCanSound
{
    private const double Length = 1.5;

    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(Length, sampleRate)];
        AddStream(samples, sampleRate);
        AddBubbles(samples, sampleRate);
        return samples;
    }

    private static void AddStream(Span<float> target, int sampleRate)
    {
        var noise = new PinkNoise(91);
        var turbulence = new WhiteNoise(92);
        var turbulenceSmoother = new OnePoleLowPass(9, sampleRate);
        var splash = Biquad.BandPass(1100, 0.7, sampleRate);
        var soften = new OnePoleLowPass(3500, sampleRate);
        for (var i = 0; i < target.Length; i++)
        {
            var t = (double)i / sampleRate;
            // Slow noise varies the flow. Smoothing at 9 Hz leaves small values, hence the gain of
            // 6, and the absolute value keeps the factor at 0.6 or more.
            var flow = Mix.Swell(t, 0, 0.15, Length) * (0.6 + 6 * Math.Abs(turbulenceSmoother.Process(turbulence.Next())));
            target[i] += (float)(soften.Process(splash.Process(noise.Next())) * flow * 0.8);
        }
    }

    private static void AddBubbles(Span<float> target, int sampleRate)
    {
        var random = new SynthRandom(93);
        var time = 0.02;
        while (time < Length - 0.2)
        {
            // Spreads pitches evenly by ratio between 550 and 2475 Hz: a draw of 0.5 gives about
            // 1167. The order of the draws matters, as all of them share one generator.
            var frequency = 550 * Math.Pow(4.5, random.NextDouble());
            var ring = random.Range(0.015, 0.05);
            var level = random.Range(0.15, 0.55) * Mix.Swell(time, 0, 0.2, Length);
            AddBubble(target, time, frequency, ring, level, sampleRate);
            time += random.Range(0.002, 0.016);
        }
    }

    private static void AddBubble(Span<float> target, double start, double frequency, double ring, double level,
        int sampleRate)
    {
        var first = SignalShaping.SamplesFor(start, sampleRate);
        var count = DecayingPartial.LengthInSamples(ring, sampleRate);
        var envelope = new ExponentialDecay(ring, sampleRate, level);
        var phase = 0.0;
        // A bubble that would ring past the end of the buffer is cut there.
        for (var n = 0; n < count && first + n < target.Length; n++)
        {
            // The pitch climbs as the bubble shrinks near the surface.
            var rising = frequency * (1 + 2.5 * n / (double)sampleRate / ring);
            // Phase is summed in cycles because the frequency changes with each sample; after one
            // ring time it has reached 3.5 times its start.
            phase += rising / sampleRate;
            // A 1.5 ms ramp from zero, 72 samples at 48 kHz, avoids a click at the start.
            var onset = Math.Min(1.0, n / (0.0015 * sampleRate));
            target[first + n] += (float)(Math.Sin(2 * Math.PI * phase) * envelope.Next() * onset);
        }
    }
}

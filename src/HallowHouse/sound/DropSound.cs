/*
 * Mixes a main bubble, a fainter and higher one 70 ms later, and a short noise burst for the
 * splash.
 */
namespace HallowHouse.Sound;

/// <summary>
/// A plop: a drop hitting water. The trapped air bubble rings with a quickly rising
/// pitch, which is the whole character of the sound.
/// </summary>
internal static class DropSound
{
    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.32, sampleRate)];
        AddBubble(samples, 0.004, 320, 1150, 0.16, 1.0, sampleRate);
        AddBubble(samples, 0.07, 900, 1900, 0.06, 0.2, sampleRate);
        Mix.AddNoiseBurst(samples, 0.002, 0.3, 0.012, Biquad.LowPass(1800, 0.7, sampleRate), 131, sampleRate);
        return samples;
    }

    private static void AddBubble(Span<float> target, double start, double fromHz, double toHz, double ring,
        double level, int sampleRate)
    {
        var first = SignalShaping.SamplesFor(start, sampleRate);
        var envelope = new ExponentialDecay(ring, sampleRate, level);
        var rise = SignalShaping.SamplesFor(0.045, sampleRate);
        var phase = 0.0;
        var count = DecayingPartial.LengthInSamples(ring, sampleRate);
        for (var n = 0; n < count && first + n < target.Length; n++)
        {
            var progress = Math.Min(1.0, (double)n / rise);
            // The pitch rises by ratio and eases out: halfway through the 45 ms rise the exponent
            // is 0.75, so 320 to 1150 Hz has reached about 835.
            var frequency = fromHz * Math.Pow(toHz / fromHz, 1 - (1 - progress) * (1 - progress));
            // Summing the phase keeps the sine continuous while its frequency changes.
            phase += frequency / sampleRate;
            // Ramps from zero over 1.5 ms to soften the start.
            var onset = Math.Min(1.0, n / (0.0015 * sampleRate));
            target[first + n] += (float)(Math.Sin(2 * Math.PI * phase) * envelope.Next() * onset);
        }
    }
}

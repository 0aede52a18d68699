namespace HallowHouse.Sound;

/// <summary>A metallic clink: a small key tapping twice against metal, high inharmonic partials.</summary>
internal static class KeySound
{
    private static ReadOnlySpan<double> Partials => [2350, 3870, 5230, 6940, 8610];

    private static ReadOnlySpan<double> Levels => [1.0, 0.7, 0.5, 0.35, 0.25];

    private static ReadOnlySpan<double> Rings => [0.38, 0.27, 0.19, 0.13, 0.09];

    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.55, sampleRate)];
        var random = new SynthRandom(41);
        AddHit(samples, 0.002, 1.0, ref random, sampleRate);
        AddHit(samples, 0.095, 0.55, ref random, sampleRate);
        return samples;
    }

    private static void AddHit(Span<float> target, double start, double level, ref SynthRandom random, int sampleRate)
    {
        for (var i = 0; i < Partials.Length; i++)
        {
            // Each touch lands on a slightly different spot, so the partials shift a little.
            var frequency = Partials[i] * random.Range(0.985, 1.015);
            Mix.AddPartial(target, start, frequency, level * Levels[i], Rings[i], sampleRate);
        }

        Mix.AddNoiseBurst(target, start, level * 0.8, 0.006, Biquad.BandPass(6000, 1.2, sampleRate),
            random.NextBits(), sampleRate);
    }
}

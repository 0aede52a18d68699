namespace HallowHouse.Sound;

/// <summary>
/// A deep church-clock bell. Bell partials sit at inharmonic ratios above the hum note
/// (prime, minor-third tierce, quint, nominal and higher); low ones ring longest, and a
/// few are doubled a hair apart so the tone beats slowly as a real bell's does.
/// </summary>
internal static class GameClearSound
{
    private const double Hum = 98;

    private static ReadOnlySpan<double> Ratios => [1.0, 1.99, 2.41, 2.97, 4.0, 5.07, 5.43, 6.01, 6.73, 8.18, 9.35];

    private static ReadOnlySpan<double> Levels => [0.55, 0.6, 0.75, 0.2, 1.0, 0.5, 0.4, 0.3, 0.25, 0.2, 0.14];

    private static ReadOnlySpan<double> Rings => [5.0, 4.2, 3.6, 2.4, 3.0, 1.8, 1.4, 1.0, 0.8, 0.55, 0.4];

    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(3.8, sampleRate)];
        for (var i = 0; i < Ratios.Length; i++)
        {
            var frequency = Hum * Ratios[i];
            Mix.AddPartial(samples, 0, frequency, Levels[i], Rings[i], sampleRate);
            if (i is 0 or 1 or 2 or 4)
            {
                Mix.AddPartial(samples, 0, frequency + 0.6 + 0.25 * i, Levels[i] * 0.35, Rings[i], sampleRate);
            }
        }

        // The clapper's hit: a short clang of noise around the upper partials.
        Mix.AddNoiseBurst(samples, 0, 0.5, 0.03, Biquad.BandPass(1400, 1.5, sampleRate), 61, sampleRate);

        new SmallReverb(0.85f, 0.4f, sampleRate).ProcessInPlace(samples);
        SignalShaping.FadeEdges(samples, sampleRate, 0, 0.6);
        return samples;
    }
}

namespace HallowHouse.Sound;

/// <summary>A magic shimmer: a rising arpeggio of glassy tones with twinkles, echoing away.</summary>
internal static class ReadySound
{
    private static ReadOnlySpan<double> Arpeggio => [880.0, 1046.5, 1318.5, 1760.0, 2093.0, 2637.0];

    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(1.4, sampleRate)];
        for (var i = 0; i < Arpeggio.Length; i++)
        {
            AddGlassTone(samples, i * 0.055, Arpeggio[i], 0.8 - i * 0.06, sampleRate);
        }

        AddTwinkles(samples, sampleRate);

        var echo = new FeedbackDelay(0.09, 0.45f, 0.5f, sampleRate, 7000);
        var reverb = new SmallReverb(0.6f, 0.3f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = reverb.Process(echo.Process(samples[i]));
        }

        SignalShaping.FadeEdges(samples, sampleRate, 0, 0.25);
        return samples;
    }

    private static void AddGlassTone(Span<float> target, double start, double frequency, double level, int sampleRate)
    {
        // Light FM with a decaying index: a bright onset melting into a pure tone, with a slow vibrato.
        var tone = new FmPair(3.0, sampleRate);
        var envelope = new ExponentialDecay(0.7, sampleRate, level);
        var first = SignalShaping.SamplesFor(start, sampleRate);
        var attack = SignalShaping.SamplesFor(0.01, sampleRate);

        // Less modulation for higher notes keeps their sidebands well below the top of hearing.
        var brightness = 1.2 * Math.Min(1, 880 / frequency);
        for (var n = 0; first + n < target.Length; n++)
        {
            var t = (double)n / sampleRate;
            var vibrato = 1 + 0.004 * Math.Sin(2 * Math.PI * 6 * t);
            var onset = Math.Min(1.0, (double)n / attack);
            target[first + n] += (float)(tone.Next(frequency * vibrato, brightness * ExponentialDecay.At(t, 0.25))
                * envelope.Next() * onset);
        }
    }

    private static void AddTwinkles(Span<float> target, int sampleRate)
    {
        var random = new SynthRandom(111);
        for (var i = 0; i < 36; i++)
        {
            var start = random.Range(0.05, 0.9);
            var level = random.Range(0.05, 0.2) * (1 - start);
            Mix.AddPartial(target, start, random.Range(3500, 8500), level, random.Range(0.05, 0.15), sampleRate, 0.002);
        }
    }
}

namespace HallowHouse.Sound;

/// <summary>Soft pick-up chime: two rising glassy notes with a gentle echo.</summary>
internal static class ItemGetSound
{
    private const double Attack = 0.005;

    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.9, sampleRate)];
        AddChimeNote(samples, 0.0, 1318.5, 1.0, sampleRate);
        AddChimeNote(samples, 0.075, 1975.5, 0.85, sampleRate);

        var echo = new FeedbackDelay(0.11, 0.3f, 0.35f, sampleRate, 4000);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = echo.Process(samples[i]);
        }

        return samples;
    }

    private static void AddChimeNote(Span<float> target, double start, double frequency, double level, int sampleRate)
    {
        // A few milliseconds of attack: a chime is touched, not hit.
        Mix.AddPartial(target, start, frequency, level, 0.7, sampleRate, Attack);
        Mix.AddPartial(target, start, frequency * 2.0, level * 0.18, 0.35, sampleRate, Attack);
        Mix.AddPartial(target, start, frequency * 2.76, level * 0.08, 0.15, sampleRate, Attack);
    }
}

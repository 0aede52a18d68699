namespace HallowHouse.Sound;

/// <summary>A cupboard door: a short creak of the hinge, then the wooden clunk as it swings free.</summary>
internal static class LockerOpenSound
{
    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.9, sampleRate)];
        AddCreak(samples, sampleRate);

        // The clunk: a low knock of the board with a brief rattle of the latch.
        Mix.AddPartial(samples, 0.52, 118, 0.9, 0.16, sampleRate);
        Mix.AddPartial(samples, 0.52, 187, 0.6, 0.11, sampleRate);
        Mix.AddPartial(samples, 0.52, 412, 0.3, 0.07, sampleRate);
        Mix.AddNoiseBurst(samples, 0.52, 1.2, 0.05, Biquad.LowPass(900, 0.8, sampleRate), 11, sampleRate);
        Mix.AddNoiseBurst(samples, 0.515, 0.5, 0.015, Biquad.BandPass(3200, 2, sampleRate), 12, sampleRate);
        return samples;
    }

    private static void AddCreak(Span<float> target, int sampleRate)
    {
        var friction = new StickSlip(0.35, 7, sampleRate);
        var body = Biquad.BandPass(420, 8, sampleRate);
        var grain = Biquad.BandPass(1150, 10, sampleRate);
        var squeal = Biquad.BandPass(2400, 14, sampleRate);
        var soften = new OnePoleLowPass(4500, sampleRate);
        var end = SignalShaping.SamplesFor(0.5, sampleRate);
        for (var i = 0; i < end; i++)
        {
            var t = (double)i / sampleRate;
            var rate = 70 + 60 * Math.Sin(Math.PI * t / 0.5) + 15 * Math.Sin(2 * Math.PI * 7 * t);
            var pulse = friction.Next(rate);
            var level = Mix.Swell(t, 0, 0.12, 0.5);
            var tone = body.Process(pulse) * 1.0f + grain.Process(pulse) * 0.8f + squeal.Process(pulse) * 0.5f;
            target[i] += (float)(soften.Process(tone) * level * 2.2);
        }
    }
}

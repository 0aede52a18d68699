namespace HallowHouse.Sound;

/// <summary>A short, bright button click.</summary>
internal static class PassButtonSound
{
    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.06, sampleRate)];
        Mix.AddNoiseBurst(samples, 0.001, 1.0, 0.008, Biquad.BandPass(4500, 0.9, sampleRate), 31, sampleRate);
        Mix.AddPartial(samples, 0.001, 2350, 0.6, 0.03, sampleRate);
        Mix.AddPartial(samples, 0.001, 1240, 0.35, 0.025, sampleRate);
        return samples;
    }
}

namespace HallowHouse.Sound;

/// <summary>
/// A lock's button pressed: a crisp tick and the short ring of its metal. The ring carries the
/// sound; a bare tick has so little in it that it could only be made as loud as the others by
/// peaking far above them.
/// </summary>
internal static class PassButtonSound
{
    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.2, sampleRate)];
        Mix.AddNoiseBurst(samples, 0.001, 0.45, 0.006, Biquad.BandPass(4500, 0.9, sampleRate), 31, sampleRate);
        Mix.AddPartial(samples, 0.001, 2350, 0.6, 0.12, sampleRate);
        Mix.AddPartial(samples, 0.001, 1240, 0.45, 0.16, sampleRate);
        Mix.AddPartial(samples, 0.001, 3890, 0.2, 0.05, sampleRate);
        return samples;
    }
}

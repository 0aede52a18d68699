/*
 * Writes a swept noise whoosh into the buffer first, then mixes a noise burst and two partials on
 * top at 0.13 seconds. That order matters because the whoosh loop assigns samples instead of
 * adding to them.
 */
namespace HallowHouse.Sound;

/// <summary>A slice: a fast whoosh of bright noise closing on a crisp snip with a faint steel ring.</summary>
internal static class CutSound
{
    private const double SnipAt = 0.13;

    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.38, sampleRate)];
        var noise = new WhiteNoise(121);
        var sweep = Biquad.BandPass(2000, 1.8, sampleRate);
        var end = SignalShaping.SamplesFor(0.22, sampleRate);
        for (var i = 0; i < end; i++)
        {
            var t = (double)i / sampleRate;
            if (i % 16 == 0)
            {
                // Retuned every 16 samples to save work: 1800 Hz at the start, 3600 at 0.065 s,
                // then held at 7200 from 0.13 s.
                sweep.SetBandPass(1800 * Math.Pow(4, Math.Min(1, t / SnipAt)), 1.8);
            }

            samples[i] = (float)(sweep.Process(noise.Next()) * Mix.Swell(t, 0, SnipAt * 0.85, 0.22) * 1.3);
        }

        Mix.AddNoiseBurst(samples, SnipAt, 1.0, 0.01, Biquad.BandPass(6500, 1.0, sampleRate), 122, sampleRate);
        Mix.AddPartial(samples, SnipAt, 4180, 0.25, 0.2, sampleRate);
        Mix.AddPartial(samples, SnipAt, 6310, 0.15, 0.14, sampleRate);
        return samples;
    }
}

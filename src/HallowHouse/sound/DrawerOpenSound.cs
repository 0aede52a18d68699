/*
 * Builds the slide sample by sample from two noise bands and a resonated stick-slip pulse, all
 * under one swell. The stop is mixed in afterwards, because the loop assigns each sample and would
 * erase anything added earlier.
 */
namespace HallowHouse.Sound;

/// <summary>A wooden drawer sliding out: rough rubbing noise with grain, ending on a soft stop.</summary>
internal static class DrawerOpenSound
{
    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.65, sampleRate)];
        var noise = new PinkNoise(21);
        var roughness = new WhiteNoise(22);
        var roughnessSmoother = new OnePoleLowPass(35, sampleRate);
        var low = Biquad.BandPass(650, 1.4, sampleRate);
        var high = Biquad.BandPass(1900, 2.0, sampleRate);
        var friction = new StickSlip(0.6, 23, sampleRate);
        var woodRing = Biquad.BandPass(900, 9, sampleRate);
        var slideEnd = 0.5;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            var level = Mix.Swell(t, 0, 0.06, slideEnd);
            // Uneven pressure along the runners makes the rub flutter.
            var rough = 0.55 + 4 * Math.Abs(roughnessSmoother.Process(roughness.Next()));
            var n = noise.Next();
            var rub = low.Process(n) * 1.0f + high.Process(n) * 0.45f;
            // The slip rate creeps up from 180 to 210 per second by the end of the slide.
            var grain = woodRing.Process(friction.Next(180 + 60 * t)) * 0.6f;
            samples[i] = (float)((rub * rough + grain) * level);
        }

        // The drawer reaching its stop.
        Mix.AddPartial(samples, slideEnd - 0.02, 150, 0.5, 0.12, sampleRate);
        // The stop begins at 0.48 s, 20 ms before the slide's end, so the two overlap without a
        // gap.
        Mix.AddPartial(samples, slideEnd - 0.02, 260, 0.25, 0.08, sampleRate);
        Mix.AddNoiseBurst(samples, slideEnd - 0.02, 0.6, 0.04, Biquad.LowPass(1200, 0.7, sampleRate), 24, sampleRate);
        return samples;
    }
}

/*
 * Renders a 0.42-second clip sample by sample, mixing swept band-passed noise with sparse filtered
 * clicks under one shared swell.
 */
namespace HallowHouse.Sound;

/// <summary>A page turning: a swish of airy noise sweeping up and down, with paper crinkles.</summary>
internal static class PageSound
{
    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.42, sampleRate)];
        var noise = new WhiteNoise(71);
        var random = new SynthRandom(72);
        var swish = Biquad.BandPass(1500, 0.8, sampleRate);
        var crinkleFilter = Biquad.BandPass(5200, 1.5, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            // Peaks at 0.13 s and is zero from 0.4 s, which leaves the last 0.02 s silent.
            var level = Mix.Swell(t, 0, 0.13, 0.4);
            if (i % 32 == 0)
            {
                // The centre climbs from 1400 Hz to 4600 Hz at 0.16 s, then falls back.
                swish.SetBandPass(1400 + 3200 * Mix.Swell(t, 0, 0.16, 0.42), 0.8);
            }

            var crinkle = random.NextDouble() < 0.004 ? random.NextSigned() * 6 : 0f;
            var air = swish.Process(noise.Next());
            samples[i] = (float)((air + crinkleFilter.Process(crinkle) * 0.6) * level);
        }

        return samples;
    }
}

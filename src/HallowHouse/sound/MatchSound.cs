/*
 * Builds a 0.95-second clip by adding two layers into one zeroed buffer: band-passed white noise
 * for the scratch, then low-passed pink noise with random crackles for the flare. Fixed seeds keep
 * renders repeatable.
 */
namespace HallowHouse.Sound;

/// <summary>A match: a rough scratch along the box, then the head flaring into a crackling flame.</summary>
internal static class MatchSound
{
    private const double FlareStart = 0.11;

    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.95, sampleRate)];
        AddScratch(samples, sampleRate);
        AddFlare(samples, sampleRate);
        return samples;
    }

    private static void AddScratch(Span<float> target, int sampleRate)
    {
        var noise = new WhiteNoise(101);
        var random = new SynthRandom(102);
        var rasp = Biquad.BandPass(3600, 1.1, sampleRate);
        var grit = 0.0;
        // Runs 0.02 s past the flare's start, so the fading scratch overlaps the rising flame;
        // both add to the buffer rather than overwrite it.
        var end = SignalShaping.SamplesFor(FlareStart + 0.02, sampleRate);
        for (var i = 0; i < end; i++)
        {
            var t = (double)i / sampleRate;
            // The head skips over the striking strip grain by grain.
            if (i % 90 == 0)
            {
                grit = random.Range(0.2, 1.0);
            }

            target[i] += (float)(rasp.Process(noise.Next()) * grit * Mix.Swell(t, 0, 0.05, FlareStart + 0.02) * 1.4);
        }
    }

    private static void AddFlare(Span<float> target, int sampleRate)
    {
        var noise = new PinkNoise(103);
        var random = new SynthRandom(104);
        var flame = Biquad.LowPass(900, 0.9, sampleRate);
        var crackleFilter = Biquad.BandPass(2500, 1.3, sampleRate);
        var start = SignalShaping.SamplesFor(FlareStart, sampleRate);
        for (var i = start; i < target.Length; i++)
        {
            var t = (double)(i - start) / sampleRate;
            // Zero at the first flare sample, then a 30 ms climb, so the flame enters without a
            // jump.
            var burst = Math.Min(1, t / 0.03) * ExponentialDecay.At(t, 0.9);
            if (i % 32 == 0)
            {
                flame.SetLowPass(700 + 2600 * ExponentialDecay.At(t, 0.35), 0.9);
            }

            // The burst level sets both the chance and the loudness of a crackle, so they grow
            // rarer and quieter together; near 1 at 44.1 kHz that is roughly 130 a second.
            var crackle = random.NextDouble() < 0.003 * burst ? random.NextSigned() * 6 : 0f;
            target[i] += (float)(flame.Process(noise.Next()) * burst * 2.2 + crackleFilter.Process(crackle) * burst);
        }
    }
}

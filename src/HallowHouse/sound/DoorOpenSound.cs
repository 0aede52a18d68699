namespace HallowHouse.Sound;

/// <summary>A big old door: a long, slow hinge creak that rises and wavers, in a heavy wooden body.</summary>
internal static class DoorOpenSound
{
    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(1.5, sampleRate)];
        var friction = new StickSlip(0.3, 81, sampleRate);
        var body = Biquad.BandPass(190, 6, sampleRate);
        var panel = Biquad.BandPass(540, 8, sampleRate);
        var grain = Biquad.BandPass(1280, 10, sampleRate);
        var squeal = Biquad.BandPass(2650, 14, sampleRate);
        var groan = new PinkNoise(82);
        var groanFilter = Biquad.LowPass(260, 1.2, sampleRate);
        var soften = new OnePoleLowPass(3800, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            // The hinge slips slowly at first, then faster as the door gains speed, and wavers.
            var rate = 30 + 110 * Mix.Swell(t, 0, 0.85, 1.45) + 14 * Math.Sin(2 * Math.PI * 3.3 * t)
                + 6 * Math.Sin(2 * Math.PI * 9.1 * t);
            var pulse = friction.Next(rate);
            var tone = body.Process(pulse) * 1.2f + panel.Process(pulse) * 1.0f
                + grain.Process(pulse) * 0.6f + squeal.Process(pulse) * 0.35f;
            var level = Mix.Swell(t, 0, 0.25, 1.48) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 1.7 * t));
            samples[i] = (float)((soften.Process(tone) * 2.5 + groanFilter.Process(groan.Next()) * 0.15) * level);
        }

        return samples;
    }
}

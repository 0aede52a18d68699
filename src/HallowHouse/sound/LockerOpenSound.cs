namespace HallowHouse.Sound;

/// <summary>
/// A cupboard opening: the hinge creaks as the door starts to move, then the latch clacks. The creak
/// is a squeal with a pitch that rises and sags, bright enough to stand clear of the music box (whose
/// notes fill the octaves below 1.6 kHz) and nearly as loud as the latch; the latch is metal, a
/// click and a bolt seating, over a soft knock of the door.
/// </summary>
internal static class LockerOpenSound
{
    private const double LatchAt = 0.56;

    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.85, sampleRate)];
        AddCreak(samples, sampleRate);
        AddLatchClick(samples, LatchAt, 1.0, 41, sampleRate);
        AddLatchClick(samples, LatchAt + 0.035, 0.55, 42, sampleRate);
        Mix.AddPartial(samples, LatchAt, 165, 0.35, 0.12, sampleRate);
        Mix.AddNoiseBurst(samples, LatchAt, 0.3, 0.04, Biquad.LowPass(700, 0.7, sampleRate), 43, sampleRate);
        return samples;
    }

    // Stick-slip friction at a few hundred slips a second gives the hinge its pitch; the resonators
    // are the door and the hinge plates, the highest one the whine.
    private static void AddCreak(Span<float> target, int sampleRate)
    {
        var friction = new StickSlip(0.3, 7, sampleRate);
        var plate = Biquad.BandPass(1250, 5, sampleRate);
        var whine = Biquad.BandPass(2300, 7, sampleRate);
        var edge = Biquad.BandPass(3400, 9, sampleRate);
        var body = Biquad.BandPass(640, 4, sampleRate);
        var soften = new OnePoleLowPass(6000, sampleRate);
        var end = SignalShaping.SamplesFor(LatchAt - 0.03, sampleRate);
        for (var i = 0; i < end; i++)
        {
            var t = (double)i / sampleRate;
            // The door gathers speed and the pitch climbs, wavers, and sags as it slows.
            var rate = 210 + 260 * Mix.Swell(t, 0, 0.3, 0.58) + 25 * Math.Sin(2 * Math.PI * 9 * t);
            var pulse = friction.Next(rate);
            var level = Mix.Swell(t, 0, 0.22, LatchAt - 0.03);
            var tone = plate.Process(pulse) + whine.Process(pulse) * 1.1f + edge.Process(pulse) * 0.6f + body.Process(pulse) * 0.5f;
            target[i] += (float)(soften.Process(tone) * level * 3);
        }
    }

    private static void AddLatchClick(Span<float> target, double at, double level, ulong seed, int sampleRate)
    {
        Mix.AddNoiseBurst(target, at, 0.6 * level, 0.008, Biquad.BandPass(3800, 1.5, sampleRate), seed, sampleRate);
        Mix.AddPartial(target, at, 2650, 0.4 * level, 0.07, sampleRate);
        Mix.AddPartial(target, at, 4150, 0.25 * level, 0.04, sampleRate);
        Mix.AddPartial(target, at, 1530, 0.3 * level, 0.09, sampleRate);
    }
}

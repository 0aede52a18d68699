namespace HallowHouse.Sound;

/// <summary>
/// Friction source for creaks: a train of sharp pulses, one per slip, at a rate that can
/// wander. Fed through a few resonators it sounds like a hinge or a sliding board.
/// </summary>
public struct StickSlip
{
    private readonly double sampleRate;
    private readonly double jitter;
    private SynthRandom random;
    private double phase;
    private double nextStep;

    /// <param name="jitter">0..1, how unevenly the slips are spaced and sized.</param>
    public StickSlip(double jitter, ulong seed, int sampleRate)
    {
        this.sampleRate = sampleRate;
        this.jitter = jitter;
        random = new SynthRandom(seed);
        phase = 0;
        nextStep = 1;
    }

    /// <summary>Returns a pulse (non-zero) on samples where the surface slips, otherwise 0.</summary>
    public float Next(double slipsPerSecond)
    {
        phase += slipsPerSecond / sampleRate * nextStep;
        if (phase < 1)
        {
            return 0;
        }

        phase -= 1;
        nextStep = 1 + jitter * (random.NextDouble() - 0.5);
        return (float)(1 - jitter * 0.6 * random.NextDouble());
    }
}

namespace HallowHouse.Sound;

/// <summary>
/// Small seeded generator (xorshift64*), so every sound renders the same each start-up
/// and no two sounds share generator state.
/// </summary>
public struct SynthRandom
{
    private ulong state;

    public SynthRandom(ulong seed)
    {
        // A zero state would stay zero forever; mix the seed so nearby seeds diverge.
        state = (seed * 0x9E3779B97F4A7C15UL) ^ 0xD1B54A32D192ED03UL;
        if (state == 0)
        {
            state = 0x2545F4914F6CDD1DUL;
        }
    }

    public ulong NextBits()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => (float)(NextDouble() * 2.0 - 1.0);

    public double Range(double min, double max) => min + (max - min) * NextDouble();
}

/*
 * Draws uniform noise from its own seeded generator; copying the struct also copies its position
 * in the sequence.
 */
namespace HallowHouse.Sound;

public struct WhiteNoise
{
    private SynthRandom random;

    public WhiteNoise(ulong seed)
    {
        random = new SynthRandom(seed);
    }

    public float Next() => random.NextSigned();
}

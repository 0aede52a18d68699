namespace HallowHouse.Sound;

/// <summary>
/// Cheap room reverb: four parallel damped combs into two all-passes (the classic
/// Schroeder layout). Enough to put the bell and the music box in a hall.
/// </summary>
public sealed class SmallReverb
{
    // Mutually prime lengths at 44.1 kHz, so the combs' echoes do not pile up.
    private static ReadOnlySpan<int> CombLengths => [1557, 1617, 1491, 1422];

    private static ReadOnlySpan<int> AllPassLengths => [556, 341];

    private readonly CombFilter[] combs;
    private readonly AllPassFilter[] allPasses;
    private readonly float wet;

    /// <param name="roomSize">0..1; larger gives a longer tail.</param>
    /// <param name="wet">Level of the reverb added to the dry signal.</param>
    public SmallReverb(float roomSize, float wet, int sampleRate)
    {
        var scale = sampleRate / 44100.0;
        var feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0, 1);
        combs = new CombFilter[CombLengths.Length];
        for (var i = 0; i < combs.Length; i++)
        {
            combs[i] = new CombFilter((int)(CombLengths[i] * scale), feedback, 0.3f);
        }

        allPasses = new AllPassFilter[AllPassLengths.Length];
        for (var i = 0; i < allPasses.Length; i++)
        {
            allPasses[i] = new AllPassFilter((int)(AllPassLengths[i] * scale), 0.5f);
        }

        this.wet = wet;
    }

    public float Process(float input)
    {
        var scaled = input * 0.25f;
        var sum = combs[0].Process(scaled) + combs[1].Process(scaled)
            + combs[2].Process(scaled) + combs[3].Process(scaled);
        sum = allPasses[0].Process(sum);
        sum = allPasses[1].Process(sum);
        return input + sum * wet;
    }

    /// <summary>Adds reverb to the whole buffer in place.</summary>
    public void ProcessInPlace(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }
}

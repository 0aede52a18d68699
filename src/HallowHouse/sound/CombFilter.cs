/*
 * Keeps a circular buffer in which each call reads the oldest sample, then overwrites it with the
 * input plus low-passed feedback.
 */
namespace HallowHouse.Sound;

/// <summary>Reverb building block: a feedback comb whose loop is low-passed, so highs die first.</summary>
public sealed class CombFilter
{
    private readonly float[] line;
    private readonly float feedback;
    private readonly float damping;
    private float filtered;
    private int position;

    /// <summary>
    /// Needs delaySamples of at least 1, since Process indexes the line before wrapping.
    /// </summary>
    public CombFilter(int delaySamples, float feedback, float damping)
    {
        line = new float[delaySamples];
        this.feedback = feedback;
        this.damping = damping;
    }

    public float Process(float input)
    {
        var output = line[position];
        // Damping 0 passes the output unchanged; nearer 1, the previous value dominates.
        filtered = output + (filtered - output) * damping;
        line[position] = input + filtered * feedback;
        if (++position == line.Length)
        {
            position = 0;
        }

        return output;
    }
}

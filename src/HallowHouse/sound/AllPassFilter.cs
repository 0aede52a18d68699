/*
 * Runs samples through a circular delay line with feedback and feedforward of equal gain, one
 * Process call per sample.
 */
namespace HallowHouse.Sound;

/// <summary>Reverb building block: smears echoes in time without colouring their spectrum.</summary>
public sealed class AllPassFilter
{
    private readonly float[] line;
    private readonly float gain;
    private int position;

    public AllPassFilter(int delaySamples, float gain)
    {
        // The length is the delay, and must be at least 1 because Process reads a slot at once.
        line = new float[delaySamples];
        this.gain = gain;
    }

    public float Process(float input)
    {
        var delayed = line[position];
        var stored = input + delayed * gain;
        line[position] = stored;
        if (++position == line.Length)
        {
            position = 0;
        }

        // With gain 0.5, an input of 1 into an empty line gives -0.5 now and 0.75 when it comes
        // back round.
        return delayed - stored * gain;
    }
}

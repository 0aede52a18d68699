/*
 * Returns the dry input plus a delayed copy, while a circular buffer recirculates that copy
 * through the low-pass.
 */
namespace HallowHouse.Sound;

/// <summary>Echo: a delay line whose output is fed back, darkened a little each round.</summary>
public sealed class FeedbackDelay
{
    private readonly float[] line;
    private readonly float feedback;
    private readonly float wet;
    private OnePoleLowPass damping;
    private int position;

    public FeedbackDelay(double delaySeconds, float feedback, float wet, int sampleRate, double dampingCutoff = 6000)
    {
        // Truncates to whole samples; the minimum of 1 keeps very short delays indexable.
        line = new float[Math.Max(1, (int)(delaySeconds * sampleRate))];
        this.feedback = feedback;
        this.wet = wet;
        damping = new OnePoleLowPass(dampingCutoff, sampleRate);
    }

    public float Process(float input)
    {
        var delayed = line[position];
        // Only the recirculated signal is filtered, so the first echo is undarkened and the second
        // has passed the low-pass once.
        line[position] = input + damping.Process(delayed) * feedback;
        if (++position == line.Length)
        {
            position = 0;
        }

        return input + delayed * wet;
    }
}

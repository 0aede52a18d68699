/*
 * Moves its stored output a cutoff-dependent fraction of the way toward each input, so a signal
 * must pass through one instance in order.
 */
namespace HallowHouse.Sound;

/// <summary>Gentle 6 dB/octave low-pass; the cutoff may be changed while running.</summary>
public struct OnePoleLowPass
{
    private readonly double sampleRate;
    private float coefficient;
    private float state;

    public OnePoleLowPass(double cutoff, int sampleRate)
    {
        this.sampleRate = sampleRate;
        coefficient = 0;
        state = 0;
        SetCutoff(cutoff);
    }

    /// <summary>
    /// Leaves the state alone, so a sweep causes no jump; cutoffs above 0.45 of the sample rate are
    /// capped.
    /// </summary>
    public void SetCutoff(double cutoff) =>
        coefficient = (float)(1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, sampleRate * 0.45) / sampleRate));

    public float Process(float input)
    {
        state += coefficient * (input - state);
        return state;
    }
}

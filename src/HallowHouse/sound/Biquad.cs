/*
 * Filters a signal one sample at a time, with a factory for each of three responses. The factories
 * and setters turn a frequency and q into coefficients through Angle and Set, and Process applies
 * them to the last two inputs and outputs. That history lives in the struct, so a copy runs on
 * separately from the value it was taken from.
 */
namespace HallowHouse.Sound;

/// <summary>
/// Second-order filter (direct form I, coefficients after the well-known audio EQ cookbook).
/// Band-pass shapes noise into resonances; the resonant low-pass gives wood and body tones.
/// Coefficients may be recomputed while running for sweeps.
/// </summary>
public struct Biquad
{
    private readonly double sampleRate;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    private Biquad(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    /// <summary>Band-pass with 0 dB gain at the centre.</summary>
    public static Biquad BandPass(double centre, double q, int sampleRate)
    {
        var filter = new Biquad(sampleRate);
        filter.SetBandPass(centre, q);
        return filter;
    }

    public static Biquad LowPass(double cutoff, double q, int sampleRate)
    {
        var filter = new Biquad(sampleRate);
        filter.SetLowPass(cutoff, q);
        return filter;
    }

    public static Biquad HighPass(double cutoff, double q, int sampleRate)
    {
        var filter = new Biquad(sampleRate);
        var (cos, alpha) = filter.Angle(cutoff, q);
        // These weights sum to zero (b - 2b + b), so a constant input is removed.
        var b = (1 + cos) / 2;
        filter.Set(b, -2 * b, b, 1 + alpha, -2 * cos, 1 - alpha);
        return filter;
    }

    /// <summary>
    /// Replaces the coefficients but keeps the sample history, so a sweep continues from the
    /// running signal.
    /// </summary>
    public void SetBandPass(double centre, double q)
    {
        var (cos, alpha) = Angle(centre, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetLowPass(double cutoff, double q)
    {
        var (cos, alpha) = Angle(cutoff, q);
        var b = (1 - cos) / 2;
        // The weights sum to 4b = 2(1 - cos), the same as the denominator's sum, so a constant
        // input passes at gain 1.
        Set(b, 2 * b, b, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float input)
    {
        var output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older values must be shifted first, or x2 and y2 would receive the newest sample.
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return (float)output;
    }

    private readonly (double Cos, double Alpha) Angle(double frequency, double q)
    {
        // The clamp keeps the angle below half a turn, so the sine stays positive; at 44100 Hz the
        // highest frequency is 19845. q must be above zero because it divides.
        var w = 2 * Math.PI * Math.Clamp(frequency, 10, sampleRate * 0.45) / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    /// <summary>
    /// Dividing by na0 scales the leading feedback coefficient to 1, which is why Process has no a0
    /// term.
    /// </summary>
    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}

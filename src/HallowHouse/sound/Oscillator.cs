namespace HallowHouse.Sound;

/// <summary>
/// Phase-accumulating oscillator. Saw and square use polyBLEP corrections at their jumps,
/// which removes most aliasing for the price of a few multiplies.
/// </summary>
public struct Oscillator
{
    private readonly Waveform shape;
    private readonly double sampleRate;
    private double phase;

    public Oscillator(Waveform shape, int sampleRate, double startPhase = 0)
    {
        this.shape = shape;
        this.sampleRate = sampleRate;
        phase = startPhase - Math.Floor(startPhase);
    }

    /// <summary>Returns the next sample in -1..1 and advances by one sample at <paramref name="frequency"/> Hz.</summary>
    public float Next(double frequency)
    {
        var step = frequency / sampleRate;
        var value = shape switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * phase),
            Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
            Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, step),
            _ => Square(step),
        };
        phase += step;
        phase -= Math.Floor(phase);
        return (float)value;
    }

    private readonly double Square(double step)
    {
        var naive = phase < 0.5 ? 1.0 : -1.0;
        var half = phase + 0.5;
        half -= Math.Floor(half);
        return naive + PolyBlep(phase, step) - PolyBlep(half, step);
    }

    private static double PolyBlep(double t, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }

        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }

        return 0;
    }
}

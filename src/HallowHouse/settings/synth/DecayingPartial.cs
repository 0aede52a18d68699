namespace HallowHouse.Settings.Synth;

/// <summary>
/// One exponentially decaying sine, computed by rotating a complex number each sample:
/// four multiplies and no trig call, which keeps bells and the music box cheap.
/// It starts at phase zero, so a struck partial never clicks.
/// </summary>
public struct DecayingPartial
{
    private readonly double cos;
    private readonly double sin;
    private double re;
    private double im;

    /// <param name="frequency">Hz.</param>
    /// <param name="amplitude">Starting peak level.</param>
    /// <param name="decaySeconds">Time to fall by 60 dB.</param>
    public DecayingPartial(double frequency, double amplitude, double decaySeconds, int sampleRate)
    {
        var radius = Math.Pow(0.001, 1.0 / (decaySeconds * sampleRate));
        var angle = 2 * Math.PI * frequency / sampleRate;
        cos = radius * Math.Cos(angle);
        sin = radius * Math.Sin(angle);
        re = amplitude;
        im = 0;
    }

    public float Next()
    {
        var value = im;
        var nextRe = re * cos - im * sin;
        im = re * sin + im * cos;
        re = nextRe;
        return (float)value;
    }

    /// <summary>Samples needed to reach -60 dB.</summary>
    public static int LengthInSamples(double decaySeconds, int sampleRate) =>
        (int)Math.Ceiling(decaySeconds * sampleRate);
}

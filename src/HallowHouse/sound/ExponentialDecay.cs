namespace HallowHouse.Sound;

/// <summary>Envelope that falls by 60 dB over a given time, one multiply per sample.</summary>
public struct ExponentialDecay
{
    private readonly double factor;
    private double level;

    public ExponentialDecay(double decaySeconds, int sampleRate, double startLevel = 1)
    {
        factor = Math.Pow(0.001, 1.0 / (decaySeconds * sampleRate));
        level = startLevel;
    }

    public float Next()
    {
        var value = level;
        level *= factor;
        return (float)value;
    }

    /// <summary>Level after <paramref name="time"/> seconds, without stepping.</summary>
    public static double At(double time, double decaySeconds) => Math.Pow(0.001, time / decaySeconds);
}

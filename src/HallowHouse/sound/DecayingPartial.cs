namespace HallowHouse.Sound;

/// <summary>
/// One exponentially decaying sine, computed by rotating a complex number each sample:
/// four multiplies and no trig call, which keeps bells and the music box cheap.
/// It starts at phase zero, so a struck partial never clicks.
/// </summary>
public struct DecayingPartial
{
    private readonly double cos;
    private readonly double sin;
    private readonly double cos4;
    private readonly double sin4;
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
        var radius4 = radius * radius * radius * radius;
        cos4 = radius4 * Math.Cos(4 * angle);
        sin4 = radius4 * Math.Sin(4 * angle);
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

    /// <summary>
    /// Adds the next <c>destination.Length</c> samples into <paramref name="destination"/>.
    /// Four rotators each step four samples ahead, so the work is not one long chain of
    /// dependent multiplies; this is the hot loop of the music.
    /// </summary>
    public void AddTo(Span<float> destination)
    {
        var (re0, im0) = (re, im);
        var (re1, im1) = Rotate(re0, im0, cos, sin);
        var (re2, im2) = Rotate(re1, im1, cos, sin);
        var (re3, im3) = Rotate(re2, im2, cos, sin);
        var n = 0;
        for (; n + 4 <= destination.Length; n += 4)
        {
            var quad = destination.Slice(n, 4);
            quad[0] += (float)im0;
            quad[1] += (float)im1;
            quad[2] += (float)im2;
            quad[3] += (float)im3;
            (re0, im0) = Rotate(re0, im0, cos4, sin4);
            (re1, im1) = Rotate(re1, im1, cos4, sin4);
            (re2, im2) = Rotate(re2, im2, cos4, sin4);
            (re3, im3) = Rotate(re3, im3, cos4, sin4);
        }

        (re, im) = (re0, im0);
        for (; n < destination.Length; n++)
        {
            destination[n] += Next();
        }
    }

    private static (double Re, double Im) Rotate(double re, double im, double cos, double sin) =>
        (re * cos - im * sin, re * sin + im * cos);

    /// <summary>Samples needed to reach -60 dB.</summary>
    public static int LengthInSamples(double decaySeconds, int sampleRate) =>
        (int)Math.Ceiling(decaySeconds * sampleRate);
}

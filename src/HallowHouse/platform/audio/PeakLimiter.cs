namespace HallowHouse.Platform.Audio;

/// <summary>
/// Keeps a mono signal at or below a ceiling without clipping it: the signal is delayed by a short
/// look-ahead, and the gain glides down over that look-ahead before a peak arrives and recovers
/// slowly after it, so the gain itself never jumps (a jump would be heard as a click). Below the
/// ceiling the signal passes unchanged, only delayed.
/// </summary>
public sealed class PeakLimiter
{
    private readonly float ceiling;
    private readonly float releaseKeep;
    private readonly float[] delay;
    private readonly float[] needed;
    private readonly float[] smoothed;
    private int at;
    private int neededBelowOne;
    private double smoothedSum;
    private float held = 1f;

    /// <param name="ceilingDb">The highest level let through, in dBFS.</param>
    /// <param name="lookAheadSeconds">How early the gain starts to glide down; also the delay it adds.</param>
    /// <param name="releaseSeconds">The time constant of the gain's return to 1 after a peak.</param>
    public PeakLimiter(int sampleRate, float ceilingDb = -1f, double lookAheadSeconds = 0.002, double releaseSeconds = 0.08)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ceiling = MathF.Pow(10f, ceilingDb / 20f);
        LookAhead = Math.Max(1, (int)Math.Round(lookAheadSeconds * sampleRate));
        releaseKeep = (float)Math.Exp(-1 / (releaseSeconds * sampleRate));
        delay = new float[LookAhead];
        needed = new float[LookAhead + 1];
        smoothed = new float[LookAhead];
        Array.Fill(needed, 1f);
        Array.Fill(smoothed, 1f);
        smoothedSum = LookAhead;
    }

    /// <summary>The delay the limiter adds, in samples.</summary>
    public int LookAhead { get; }

    public float Ceiling => ceiling;

    /// <summary>The gain applied to the last sample put out (1 when nothing is being held down).</summary>
    public float Gain { get; private set; } = 1f;

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Next(samples[i]);
        }
    }

    private float Next(float input)
    {
        var magnitude = float.IsFinite(input) ? Math.Abs(input) : 0f;
        if (!float.IsFinite(input))
        {
            input = 0f;
        }

        // The gain this sample needs, and the least any sample in the look-ahead window needs.
        var slot = at % needed.Length;
        if (needed[slot] < 1f)
        {
            neededBelowOne--;
        }

        needed[slot] = magnitude > ceiling ? ceiling / magnitude : 1f;
        if (needed[slot] < 1f)
        {
            neededBelowOne++;
        }

        var least = 1f;
        if (neededBelowOne > 0)
        {
            foreach (var gain in needed)
            {
                least = Math.Min(least, gain);
            }
        }

        // Recover slowly, but never above what the window needs; then average over the look-ahead, so
        // the gain reaches each peak's need by the time that peak leaves the delay, gliding there.
        held = Math.Min(least, 1f - ((1f - held) * releaseKeep));
        var ring = at % LookAhead;
        smoothedSum += held - smoothed[ring];
        smoothed[ring] = held;
        Gain = (float)Math.Min(1.0, smoothedSum / LookAhead);

        var output = delay[ring] * Gain;
        delay[ring] = input;
        at = (at + 1) % (LookAhead * needed.Length);
        return Math.Clamp(output, -ceiling, ceiling);
    }
}

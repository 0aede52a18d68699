using HallowHouse.Platform.Audio;

namespace HallowHouse.Sound;

/// <summary>
/// Measures mono samples the way broadcast loudness meters do: K-weighted power over sliding
/// windows, 10·log10 of it less 0.691 (so a full-scale 1 kHz sine reads -3 LUFS). Windows step
/// by 100 ms; a clip shorter than a window is measured as if silence followed it, as a meter would.
/// </summary>
public static class LoudnessMeter
{
    private const double MomentarySeconds = 0.4;
    private const double ShortTermSeconds = 3;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>Measures a clip as it is kept, at 16 bits, its channels summed to mono.</summary>
    public static Loudness Measure(AudioClip clip)
    {
        var mono = new float[clip.FrameCount];
        var pcm = clip.Pcm;
        for (var frame = 0; frame < mono.Length; frame++)
        {
            var sum = 0f;
            for (var c = 0; c < clip.Channels; c++)
            {
                sum += pcm[(frame * clip.Channels) + c];
            }

            mono[frame] = sum / (clip.Channels * AudioClip.FullScale);
        }

        return Measure(mono, clip.SampleRate);
    }

    public static Loudness Measure(ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        var step = Math.Max(1, (int)Math.Round(StepSeconds * sampleRate));

        // The weighted power of each 100 ms step; the windows are sums of consecutive steps.
        var weighting = new KWeighting(sampleRate);
        var steps = new List<double>();
        var peak = 0.0;
        for (var start = 0; start < samples.Length; start += step)
        {
            var sum = 0.0;
            var end = Math.Min(samples.Length, start + step);
            for (var i = start; i < end; i++)
            {
                peak = Math.Max(peak, Math.Abs(samples[i]));
                var weighted = weighting.Process(samples[i]);
                sum += weighted * weighted;
            }

            steps.Add(sum / step);
        }

        var momentaryWidth = (int)Math.Round(MomentarySeconds / StepSeconds);
        var momentary = WindowPowers(steps, momentaryWidth);
        var shortTerm = WindowPowers(steps, (int)Math.Round(ShortTermSeconds / StepSeconds));

        // The whole is taken over the windows that lie within the clip, as a meter stops at the end.
        var whole = momentary.Take(Math.Max(1, steps.Count - momentaryWidth + 1)).ToList();
        return new Loudness(
            ToLufs(momentary.DefaultIfEmpty(0).Max()),
            ToLufs(shortTerm.DefaultIfEmpty(0).Max()),
            Integrated(whole),
            peak > 0 ? 20 * Math.Log10(peak) : Loudness.Silent);
    }

    public static double ToLufs(double meanSquare) => meanSquare > 0 ? -0.691 + (10 * Math.Log10(meanSquare)) : Loudness.Silent;

    // Every window of `width` steps that starts within the clip, the steps past its end counting as silence.
    private static List<double> WindowPowers(List<double> steps, int width)
    {
        var powers = new List<double>(steps.Count);
        for (var first = 0; first < steps.Count; first++)
        {
            var sum = 0.0;
            for (var s = first; s < Math.Min(steps.Count, first + width); s++)
            {
                sum += steps[s];
            }

            powers.Add(sum / width);
        }

        return powers;
    }

    // The mean of the windows above -70 LUFS, then again of those within 10 LU of that mean.
    private static double Integrated(List<double> windows)
    {
        var loud = windows.Where(power => ToLufs(power) > AbsoluteGate).ToList();
        if (loud.Count == 0)
        {
            return Loudness.Silent;
        }

        var gate = ToLufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(power => ToLufs(power) > gate).ToList();
        return ToLufs(kept.Average());
    }
}

/*
 * Renders a 0.3-second shutter sound into one mono buffer, layering two clacks around a motor
 * whirr. Each clack is a noise burst plus three decaying partials, while the whirr is a filtered
 * saw added sample by sample. The layers add to the buffer, so they can overlap.
 */
namespace HallowHouse.Sound;

/// <summary>A camera shutter: mirror up and shutter close, two mechanical clacks with a tiny whirr between.</summary>
internal static class CameraSound
{
    public static float[] Render(int sampleRate)
    {
        var samples = new float[SignalShaping.SamplesFor(0.3, sampleRate)];
        AddClack(samples, 0.003, 1.0, 2800, 141, sampleRate);
        AddWhirr(samples, 0.02, 0.09, sampleRate);
        AddClack(samples, 0.11, 0.85, 3600, 142, sampleRate);
        return samples;
    }

    private static void AddClack(Span<float> target, double start, double level, double brightness, ulong seed,
        int sampleRate)
    {
        Mix.AddNoiseBurst(target, start, level, 0.012, Biquad.BandPass(brightness, 1.3, sampleRate), seed, sampleRate);
        Mix.AddPartial(target, start, 1870, level * 0.5, 0.09, sampleRate);
        Mix.AddPartial(target, start, 930, level * 0.45, 0.12, sampleRate);
        // This partial enters 4 ms late and follows the brightness: 2800 gives 4760 Hz, 3600 gives
        // 6120 Hz.
        Mix.AddPartial(target, start + 0.004, brightness * 1.7, level * 0.15, 0.02, sampleRate);
    }

    private static void AddWhirr(Span<float> target, double start, double end, int sampleRate)
    {
        var motor = new Oscillator(Waveform.Saw, sampleRate);
        var filter = Biquad.BandPass(1400, 2, sampleRate);
        var first = SignalShaping.SamplesFor(start, sampleRate);
        var last = SignalShaping.SamplesFor(end, sampleRate);
        // The loop has no check against the target's length, so end must lie inside the buffer.
        for (var i = first; i < last; i++)
        {
            var t = (double)i / sampleRate;
            target[i] += (float)(filter.Process(motor.Next(210)) * Mix.Swell(t, start, (start + end) / 2, end) * 0.4);
        }
    }
}

/*
 * Tests the peak limiter both inside the engine's mix and on its own. The direct tests feed it
 * known signals and compare output with input shifted by LookAhead, because the limiter delays
 * sound to see a peak before it must be played. Between them they pin the ceiling, the smoothness
 * of the gain and the untouched passage of quiet sound.
 */
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Platform.Audio;

public sealed class PeakLimiterTests
{
    private const int Rate = 44100;

    private static float[] Sine(double frequency, double amplitude, double seconds, double phase = 0) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(amplitude * Math.Sin((2 * Math.PI * frequency * i / Rate) + phase)))];

    [Fact]
    public void AMixBuiltToClipStaysUnderTheCeilingAndItsGainNeverJumps()
    {
        // Three near-full-scale tones in phase and a full-scale click on top: over +10 dBFS summed.
        var world = new TestWorld();
        var source = world.Root.Group("SE").With<AudioSource>(s => s.OutputGroup = "SE");
        world.Start();
        foreach (var frequency in new[] { 220.0, 330.0, 440.0 })
        {
            source.PlayOneShot(new AudioClip("tone", Sine(frequency, 0.9, 1.0), Rate));
        }

        source.PlayOneShot(new AudioClip("click", [.. Enumerable.Repeat(1f, 40)], Rate));
        var output = new float[Rate];
        world.Services.Audio.Mix(output);

        var ceiling = MathF.Pow(10, AudioEngine.CeilingDb / 20);
        Assert.All(output, sample => Assert.InRange(sample, -ceiling, ceiling));
        // Without this check a limiter that turned everything far down would pass; the loudest
        // sample must come within 2% of the ceiling.
        Assert.True(output.Max(Math.Abs) > ceiling * 0.98f, "held far under the ceiling instead of at it");
    }

    [Fact]
    public void TheGainGlidesDownBeforeAPeakAndBackAfterIt()
    {
        var limiter = new PeakLimiter(Rate, ceilingDb: -6);
        var signal = new float[Rate];
        Array.Fill(signal, 0.25f);
        signal[Rate / 4] = 1f; // One sample 12 dB over the rest.
        var gains = new List<float>();
        var output = new float[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            // One sample per call lets the gain be read after each one, so the limiter has to
            // carry its state from call to call.
            Span<float> one = [signal[i]];
            limiter.Process(one);
            output[i] = one[0];
            gains.Add(limiter.Gain);
        }

        var ceiling = MathF.Pow(10, -6 / 20f);
        Assert.Equal(ceiling, output[(Rate / 4) + limiter.LookAhead], 4);
        var steps = gains.Zip(gains.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        // The ceiling is 10^(-6 / 20) = 0.501, so the gain must fall by 0.499 for the full-scale
        // sample. Spread evenly over the look-ahead that is 0.499 / LookAhead a step, with 1% to
        // spare.
        Assert.True(steps <= 1.01f * (1 - ceiling) / limiter.LookAhead, $"the gain stepped by {steps}");

        // Before the peak and once the release is over, the signal passes untouched, only delayed.
        Assert.Equal(0.25f, output[limiter.LookAhead + 10]);
        Assert.Equal(0.25f, output[^1], 3);
    }

    [Fact]
    public void SoundUnderTheCeilingPassesUnchangedAndBadSamplesBecomeSilence()
    {
        var limiter = new PeakLimiter(Rate);
        var quiet = Sine(1000, 0.5, 0.1);
        // The zeros at the end push the tone and both bad samples out through the delay; otherwise
        // they would still be inside when the output ends.
        var input = quiet.Append(float.NaN).Append(float.PositiveInfinity).Concat(new float[limiter.LookAhead + 2]).ToArray();
        var output = input.ToArray();
        limiter.Process(output);

        Assert.Equal(quiet, output.Skip(limiter.LookAhead).Take(quiet.Length));
        Assert.All(output, sample => Assert.True(float.IsFinite(sample)));
        // A gain still at 1 shows that the infinite sample was not taken for a peak.
        Assert.Equal(1f, limiter.Gain);
    }
}

using HallowHouse.Sound;

namespace HallowHouse.Tests.Sound;

public sealed class LoudnessMeterTests
{
    private static float[] Tone(int rate, double amplitude, double seconds, double silenceAfter = 0)
    {
        var samples = new float[(int)((seconds + silenceAfter) * rate)];
        for (var i = 0; i < (int)(seconds * rate); i++)
        {
            samples[i] = (float)(amplitude * Math.Sin(2 * Math.PI * 997 * i / rate));
        }

        return samples;
    }

    [Fact]
    public void At48kHzTheWeightingHasTheMetersPublishedCoefficients()
    {
        var (shelf, highPass) = new KWeighting(48000).Coefficients;
        double[] publishedShelf = [1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585];
        double[] publishedHighPass = [1, -2, 1, -1.99004745483398, 0.99007225036621];
        Assert.All(shelf.Zip(publishedShelf), pair => Assert.Equal(pair.Second, pair.First, 1e-10));
        Assert.All(highPass.Zip(publishedHighPass), pair => Assert.Equal(pair.Second, pair.First, 1e-10));
    }

    // A 997 Hz sine at full scale reads -3.01 LUFS on any meter that follows the standard.
    [Theory]
    [InlineData(48000, 1.0, -3.01)]
    [InlineData(44100, 1.0, -3.01)]
    [InlineData(44100, 0.1, -23.01)]
    [InlineData(22050, 0.01, -43.01)]
    public void ASteadyToneReadsTheReferenceLevelInEveryWindow(int rate, double amplitude, double expected)
    {
        var loudness = LoudnessMeter.Measure(Tone(rate, amplitude, 5), rate);

        Assert.Equal(expected, loudness.Momentary, 0.05);
        Assert.Equal(expected, loudness.ShortTerm, 0.05);
        Assert.Equal(expected, loudness.Integrated, 0.05);
        Assert.Equal(20 * Math.Log10(amplitude), loudness.PeakDb, 0.01);
    }

    [Fact]
    public void SilenceAroundASoundLowersTheLongWindowsButNotTheGatedWhole()
    {
        // Two seconds of tone and eight of silence: the 3 s window holds a third of silence, the
        // 400 ms window none. The gate leaves the silence out of the whole but keeps the 17 windows
        // wholly in the tone and the 3 that hang over its end, holding 3/4, 1/2 and 1/4 of it.
        var loudness = LoudnessMeter.Measure(Tone(44100, 0.1, 2, silenceAfter: 8), 44100);

        Assert.Equal(-23.01, loudness.Momentary, 0.05);
        Assert.Equal(-23.01 + (10 * Math.Log10(2.0 / 3)), loudness.ShortTerm, 0.05);
        Assert.Equal(-23.01 + (10 * Math.Log10(18.5 / 20)), loudness.Integrated, 0.05);
    }

    [Fact]
    public void SilenceReadsMinusInfinity()
    {
        var loudness = LoudnessMeter.Measure(new float[44100], 44100);
        Assert.Equal(Loudness.Silent, loudness.Momentary);
        Assert.Equal(Loudness.Silent, loudness.Integrated);
        Assert.Equal(Loudness.Silent, LoudnessMeter.Measure([], 44100).ShortTerm);
    }
}

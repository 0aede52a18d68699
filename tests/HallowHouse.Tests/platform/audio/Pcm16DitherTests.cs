using HallowHouse.Platform.Audio;

namespace HallowHouse.Tests.Platform.Audio;

public sealed class Pcm16DitherTests
{
    [Theory]
    [InlineData(0.6)] // A tail at -95 dBFS: cut toward zero it would be a run of zeros.
    [InlineData(1.5)]
    [InlineData(4.0)]
    public void AQuietToneKeepsItsLevelAndHasNoPullTowardZero(double amplitudeInSteps)
    {
        var dither = new Pcm16Dither();
        const int Count = 200_000;
        double sourcePower = 0, outputPower = 0, bias = 0;
        for (var i = 0; i < Count; i++)
        {
            var value = amplitudeInSteps * Math.Sin(2 * Math.PI * 441 * i / 44100.0);
            var sample = dither.Next((float)(value / AudioClip.FullScale));
            sourcePower += value * value;
            outputPower += sample * sample;
            bias += sample - value;
        }

        // Triangular dither of one step either way makes the error a steady noise of a quarter of a
        // step squared (a sixth from the dither, a twelfth from the rounding), whatever the signal.
        var expectedPower = (sourcePower / Count) + 0.25;
        Assert.Equal(expectedPower, outputPower / Count, expectedPower * 0.03);
        Assert.True(Math.Abs(bias / Count) < 0.01, $"the samples lean by {bias / Count} of a step");
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1.5f, short.MaxValue)]
    [InlineData(-1.5f, short.MinValue)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.NegativeInfinity, 0)]
    public void SilenceStaysExactAndOverRangeIsClamped(float sample, short expected)
    {
        var dither = new Pcm16Dither();
        for (var i = 0; i < 1000; i++)
        {
            Assert.Equal(expected, dither.Next(sample));
        }
    }

    [Fact]
    public void TheBytesAreLittleEndianPairs()
    {
        var pcm = new byte[4];
        new Pcm16Dither().Convert([0f, -1.5f], pcm);
        Assert.Equal([0, 0, 0x00, 0x80], pcm);
    }
}

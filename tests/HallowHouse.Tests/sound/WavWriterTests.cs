/*
 * Checks WavWriter by decoding its bytes at fixed offsets, without relying on a WAV reader. One
 * test covers the header fields and the conversion to 16-bit samples, in mono and stereo; the
 * other checks that writing to a path and to a stream gives equal bytes.
 */
using System.Buffers.Binary;
using System.Text;
using HallowHouse.Platform.Audio;
using HallowHouse.Sound;

namespace HallowHouse.Tests.Sound;

public sealed class WavWriterTests
{
    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void WrittenWavReadsBackWithHeaderAndSamples(int channels, int sampleRate)
    {
        // Eight values fill whole frames in mono and stereo, and include out-of-range values and
        // NaN.
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f, float.NaN];
        var clip = new AudioClip("Test", samples, sampleRate, channels);
        using var stream = new MemoryStream();

        WavWriter.Write(clip, stream);
        var bytes = stream.ToArray();

        Assert.Equal(44 + samples.Length * 2, bytes.Length);
        Assert.Equal("RIFF", Ascii(bytes, 0));
        // The RIFF size leaves out the first 8 bytes: 60 bytes in all here, so 52.
        Assert.Equal(bytes.Length - 8, Int32(bytes, 4));
        Assert.Equal("WAVE", Ascii(bytes, 8));
        Assert.Equal("fmt ", Ascii(bytes, 12));
        Assert.Equal(16, Int32(bytes, 16));
        Assert.Equal(1, Int16(bytes, 20));
        Assert.Equal(channels, Int16(bytes, 22));
        Assert.Equal(sampleRate, Int32(bytes, 24));
        // Bytes per second, which is 88200 in both cases.
        Assert.Equal(sampleRate * channels * 2, Int32(bytes, 28));
        Assert.Equal(channels * 2, Int16(bytes, 32));
        Assert.Equal(16, Int16(bytes, 34));
        Assert.Equal("data", Ascii(bytes, 36));
        Assert.Equal(samples.Length * 2, Int32(bytes, 40));

        // Full scale is 32767, so 0.5 gives 16383.5 and rounds to 16384. Values beyond ±1 clamp,
        // and NaN becomes silence.
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767, -32767, 0];
        var actual = Enumerable.Range(0, samples.Length).Select(i => Int16(bytes, 44 + i * 2));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void FileHoldsTheSameBytesAsTheStreamForALongClip()
    {
        // Longer than the writer's internal buffer, so the chunked copy is exercised.
        var clip = new AudioClip("Long", Enumerable.Range(0, 100_003).Select(i => MathF.Sin(i * 0.01f)).ToArray(), 44100);
        // The unique name keeps simultaneous runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"wavwriter-{Guid.NewGuid():N}.wav");
        try
        {
            WavWriter.Write(clip, path);
            using var stream = new MemoryStream();
            WavWriter.Write(clip, stream);

            Assert.Equal(stream.ToArray(), File.ReadAllBytes(path));
            Assert.Equal(44 + 100_003 * 2, stream.Length);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static string Ascii(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);

    private static int Int32(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    private static short Int16(byte[] bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset));
}

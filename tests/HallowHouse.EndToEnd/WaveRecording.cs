using System.Buffers.Binary;

namespace HallowHouse.EndToEnd;

/// <summary>
/// A WAV file that OpenAL Soft's wave driver is still writing: its sizes in the header are not
/// filled in yet, so the sound is read from the data chunk to the end of what is on disk.
/// </summary>
internal sealed class WaveRecording(string path)
{
    private int channels;
    private int sampleRate;
    private int bytesPerSample;
    private bool isFloat;
    private long dataStart = -1;

    public string Path { get; } = path;

    public int SampleRate => ReadHeader() ? sampleRate : 0;

    /// <summary>Frames written so far (a frame holds one sample of each channel).</summary>
    public long FramesWritten => ReadHeader() ? (new FileInfo(Path).Length - dataStart) / (channels * bytesPerSample) : 0;

    /// <summary>Seconds written so far: the moment "now" in the recording.</summary>
    public double Now => FramesWritten / (double)SampleRate;

    /// <summary>The root-mean-square level, 0 to 1 of full scale, of the sound between two moments.</summary>
    public double Rms(double fromSeconds, double toSeconds) => Rms(Samples(fromSeconds, toSeconds));

    /// <summary>The level of the loudest short stretch between two moments: a click is heard even in a long quiet window.</summary>
    public double LoudestRms(double fromSeconds, double toSeconds, double stretchSeconds = 0.05)
    {
        var samples = Samples(fromSeconds, toSeconds);
        var stretch = Math.Max(channels, (int)(stretchSeconds * sampleRate) * channels);
        var loudest = 0.0;
        for (var at = 0; at < samples.Length; at += stretch)
        {
            loudest = Math.Max(loudest, Rms(samples.AsSpan(at, Math.Min(stretch, samples.Length - at))));
        }

        return loudest;
    }

    /// <summary>The sound between two moments, its channels averaged into one.</summary>
    public double[] Mono(double fromSeconds, double toSeconds)
    {
        var samples = Samples(fromSeconds, toSeconds);
        var mono = new double[samples.Length / channels];
        for (var i = 0; i < mono.Length; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                mono[i] += samples[(i * channels) + c] / channels;
            }
        }

        return mono;
    }

    /// <summary>The highest sample between two moments, 0 to 1 of full scale.</summary>
    public double Peak(double fromSeconds, double toSeconds) => Samples(fromSeconds, toSeconds).Select(Math.Abs).DefaultIfEmpty(0).Max();

    private static double Rms(ReadOnlySpan<double> samples)
    {
        double sum = 0;
        foreach (var value in samples)
        {
            sum += value * value;
        }

        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    private double[] Samples(double fromSeconds, double toSeconds)
    {
        Assert.True(ReadHeader(), $"{Path} has no WAV header yet");
        var first = (long)(fromSeconds * sampleRate);
        var last = Math.Min((long)(toSeconds * sampleRate), FramesWritten);
        if (last <= first)
        {
            return [];
        }

        var frameBytes = channels * bytesPerSample;
        var bytes = new byte[(last - first) * frameBytes];
        using (var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            file.Position = dataStart + (first * frameBytes);
            file.ReadExactly(bytes);
        }

        var count = bytes.Length / bytesPerSample;
        var samples = new double[count];
        for (var i = 0; i < count; i++)
        {
            var sample = bytes.AsSpan(i * bytesPerSample, bytesPerSample);
            var value = (isFloat, bytesPerSample) switch
            {
                (true, 4) => BinaryPrimitives.ReadSingleLittleEndian(sample),
                (false, 2) => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768.0,
                (false, 4) => BinaryPrimitives.ReadInt32LittleEndian(sample) / 2147483648.0,
                _ => throw new NotSupportedException($"{bytesPerSample * 8}-bit samples"),
            };
            samples[i] = value;
        }

        return samples;
    }

    private bool ReadHeader()
    {
        if (dataStart >= 0)
        {
            return true;
        }

        if (!File.Exists(Path))
        {
            return false;
        }

        byte[] head;
        using (var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            head = new byte[Math.Min(file.Length, 512)];
            file.ReadExactly(head);
        }

        if (head.Length < 12 || head[..4] is not [(byte)'R', (byte)'I', (byte)'F', (byte)'F'])
        {
            return false;
        }

        for (var at = 12; at + 8 <= head.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(head, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(at + 4));
            if (id == "fmt " && at + 8 + 16 <= head.Length)
            {
                var format = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(at + 8));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(at + 10));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(at + 12));
                bytesPerSample = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(at + 22)) / 8;

                // 3 is IEEE float; 0xFFFE (extensible) names its format in the first bytes of its sub-format.
                isFloat = format == 3 || (format == 0xFFFE && at + 8 + 26 <= head.Length && head[at + 8 + 24] == 3);
            }
            else if (id == "data")
            {
                dataStart = at + 8;
                return channels > 0;
            }

            at += 8 + size + (size & 1);
        }

        return false;
    }
}

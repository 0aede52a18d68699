/*
 * Writes a 44-byte RIFF header followed by the clip's samples in little-endian order. The path
 * overload creates or overwrites the file, passes it to the stream overload and closes it. The
 * header states the data size up front, so the stream is written once from front to back and need
 * not be seekable.
 */
using System.Buffers.Binary;
using HallowHouse.Platform.Audio;

namespace HallowHouse.Sound;

/// <summary>Writes clips as 16-bit PCM WAV files, for listening to the synthesiser outside the game.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    public static void Write(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }

    /// <summary>Writes the whole file to <paramref name="stream"/> and leaves it open.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(stream);
        const int bytesPerSample = 2;
        var dataSize = clip.Pcm.Length * bytesPerSample;
        var blockAlign = clip.Channels * bytesPerSample;

        Span<byte> header = stackalloc byte[HeaderSize];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes: 1000 mono samples are 2000 data bytes,
        // giving 2036.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo is 44100 * 4 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataSize);
        stream.Write(header);

        // Both possible lengths are even, so two-byte samples fill the buffer exactly. An empty
        // clip gets an empty buffer and skips the loop.
        var buffer = new byte[Math.Min(dataSize, 64 * 1024)];
        var filled = 0;
        foreach (var sample in clip.Pcm)
        {
            BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(filled), sample);
            filled += bytesPerSample;
            if (filled == buffer.Length)
            {
                stream.Write(buffer, 0, filled);
                filled = 0;
            }
        }

        // Writes what is left after the last full buffer, possibly nothing.
        stream.Write(buffer, 0, filled);
    }
}

using HallowHouse.Sound;

namespace HallowHouse.EndToEnd;

/// <summary>
/// The game's music as the synthesiser makes it, to follow in a recording: where a recording holds
/// only the music, each stretch of it must be the music at one fixed offset, scaled by the volume.
/// A drop-out shows as a stretch that does not match, and a jump as the offset moving.
/// </summary>
internal sealed class MusicTrack
{
    private readonly double[] music;

    public MusicTrack()
    {
        var clip = SoundBank.CreateMusic();
        music = new double[clip.FrameCount];
        for (var i = 0; i < music.Length; i++)
        {
            music[i] = clip.Pcm[i] / 32768.0;
        }
    }

    public int Length => music.Length;

    /// <summary>
    /// The offset (recording index minus music index) that best matches a stretch of the recording, and
    /// the gain the music has there, searched over offsets from <paramref name="earliest"/> to <paramref name="latest"/>.
    /// </summary>
    public (long Offset, double Gain) Align(double[] recording, long recordingStart, int at, int length, long earliest, long latest)
    {
        var best = (Offset: earliest, Score: double.NegativeInfinity, Gain: 0.0);
        for (var offset = earliest; offset <= latest; offset++)
        {
            double cross = 0, power = 0;
            for (var i = at; i < at + length; i++)
            {
                var m = At(recordingStart + i - offset);
                cross += recording[i] * m;
                power += m * m;
            }

            var score = power > 0 ? cross / Math.Sqrt(power) : 0;
            if (score > best.Score)
            {
                best = (offset, score, power > 0 ? cross / power : 0);
            }
        }

        return (best.Offset, best.Gain);
    }

    /// <summary>
    /// The first stretch of the recording (in <paramref name="stretch"/>-sample steps) that is not the music at the
    /// offset and gain, with how far it is off (the leftover's RMS over the recording's); null when all match.
    /// </summary>
    public (int At, double Error)? FirstMismatch(double[] recording, long recordingStart, long offset, double gain, int stretch)
    {
        for (var at = 0; at + stretch <= recording.Length; at += stretch)
        {
            double leftover = 0, power = 0;
            for (var i = at; i < at + stretch; i++)
            {
                var difference = recording[i] - (gain * At(recordingStart + i - offset));
                leftover += difference * difference;
                power += recording[i] * recording[i];
            }

            // Dither and rounding leave a step or two; the music itself is hundreds of steps.
            var floor = stretch * Math.Pow(3 / 32768.0, 2);
            if (leftover > Math.Max(power * 0.01, floor))
            {
                return (at, Math.Sqrt(leftover / Math.Max(power, 1e-20)));
            }
        }

        return null;
    }

    private double At(long index) => music[(int)(((index % music.Length) + music.Length) % music.Length)];
}

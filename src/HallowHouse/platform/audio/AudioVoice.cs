/*
 * Resamples one clip into the mix by stepping a fractional read position and taking the frame at
 * or before it, without interpolation. AudioEngine calls MixInto and Skip under its lock, which
 * guards the position, and drops the voice once either returns false.
 */
namespace HallowHouse.Platform.Audio;

/// <summary>One playing clip: its read position, its group and whether it loops.</summary>
internal sealed class AudioVoice(object owner, AudioClip clip, AudioMixerGroup? group, bool loop)
{
    private double position;

    public object Owner { get; } = owner;

    public AudioClip Clip { get; } = clip;

    /// <summary>Adds this voice into a mono buffer at the output rate; false once it has finished.</summary>
    public bool MixInto(Span<float> buffer, int outputRate)
    {
        var gain = group?.Gain ?? 1f;
        // Clip frames per output sample: a 22050 Hz clip at 44100 Hz output steps 0.5, so each
        // frame is used twice.
        var step = (double)Clip.SampleRate / outputRate;
        var frames = Clip.FrameCount;
        var channels = Clip.Channels;
        var samples = Clip.Pcm;
        // Dividing by the channel count averages the channels to mono.
        var scale = gain / (channels * AudioClip.FullScale);
        if (frames == 0)
        {
            return false;
        }

        for (var i = 0; i < buffer.Length; i++)
        {
            if (position >= frames)
            {
                if (!loop)
                {
                    return false;
                }

                // Subtracting instead of resetting to 0 keeps the fraction, so the loop's timing
                // does not drift.
                position -= frames;
            }

            var frame = (int)position;
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                sum += samples[(frame * channels) + c];
            }

            buffer[i] += sum * scale;
            position += step;
        }

        return loop || position < frames;
    }

    public bool Skip(int outputFrames, int outputRate)
    {
        position += outputFrames * (double)Clip.SampleRate / outputRate;
        if (position < Clip.FrameCount)
        {
            return true;
        }

        if (!loop || Clip.FrameCount == 0)
        {
            return false;
        }

        // One skip can pass several loops: position 250 in a 100-frame clip becomes 50.
        position %= Clip.FrameCount;
        return true;
    }
}

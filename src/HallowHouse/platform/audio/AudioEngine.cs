namespace HallowHouse.Platform.Audio;

/// <summary>
/// Mixes the playing voices into PCM for the output. The game adds and stops voices on the main
/// thread; the output pulls samples on its own thread; one lock keeps the two apart. The sum goes
/// through a limiter, so sounds that overlap are held just under full scale instead of clipping.
/// </summary>
public sealed class AudioEngine(AudioMixer mixer, int sampleRate = 44100)
{
    /// <summary>The highest level the mix reaches, in dBFS: a little under full scale, for the device's own conversions.</summary>
    public const float CeilingDb = -1f;

    private readonly object gate = new();
    private readonly List<AudioVoice> voices = [];
    private readonly PeakLimiter limiter = new(sampleRate, CeilingDb);

    public AudioMixer Mixer { get; } = mixer;

    public int SampleRate { get; } = sampleRate;

    /// <summary>Raised on the calling thread each time a clip starts, loop or one-shot (for tools and tests).</summary>
    public event Action<AudioClip>? ClipStarted;

    public int VoiceCount
    {
        get
        {
            lock (gate)
            {
                return voices.Count;
            }
        }
    }

    /// <summary>The clips of the voices playing now, one entry per voice (for inspection and tests).</summary>
    public IReadOnlyList<AudioClip> PlayingClips()
    {
        lock (gate)
        {
            return voices.ConvertAll(v => v.Clip);
        }
    }

    internal AudioVoice Play(object owner, AudioClip clip, AudioMixerGroup? group, bool loop)
    {
        var voice = new AudioVoice(owner, clip, group, loop);
        lock (gate)
        {
            voices.Add(voice);
        }

        ClipStarted?.Invoke(clip);
        return voice;
    }

    internal void StopAll(object owner)
    {
        lock (gate)
        {
            voices.RemoveAll(v => ReferenceEquals(v.Owner, owner));
        }
    }

    internal void Stop(AudioVoice voice)
    {
        lock (gate)
        {
            voices.Remove(voice);
        }
    }

    internal bool IsPlaying(AudioVoice voice)
    {
        lock (gate)
        {
            return voices.Contains(voice);
        }
    }

    /// <summary>
    /// Mixes mono output into <paramref name="buffer"/> (overwritten) and puts it through the master
    /// limiter, which holds it at or under <see cref="CeilingDb"/> and delays it by a couple of
    /// milliseconds. Called by one output thread at a time.
    /// </summary>
    public void Mix(Span<float> buffer)
    {
        MixVoices(buffer);
        limiter.Process(buffer);
    }

    /// <summary>The playing voices summed at their groups' levels into <paramref name="buffer"/> (overwritten), before the limiter.</summary>
    public void MixVoices(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            for (var v = voices.Count - 1; v >= 0; v--)
            {
                if (!voices[v].MixInto(buffer, SampleRate))
                {
                    voices.RemoveAt(v);
                }
            }
        }
    }

    /// <summary>Advances every voice without output, for runs with no sound device.</summary>
    public void Discard(int frames)
    {
        lock (gate)
        {
            for (var v = voices.Count - 1; v >= 0; v--)
            {
                if (!voices[v].Skip(frames, SampleRate))
                {
                    voices.RemoveAt(v);
                }
            }
        }
    }
}

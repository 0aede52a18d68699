using HallowHouse.Platform.Scene;

namespace HallowHouse.Platform.Audio;

/// <summary>Plays its own clip (looping or not) and any number of overlapping one-shots through a mixer group.</summary>
public sealed class AudioSource : Component
{
    private AudioVoice? main;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Name of the mixer group the source plays into.</summary>
    public string? OutputGroup { get; set; }

    public bool IsPlaying => main is not null && Engine.IsPlaying(main);

    private AudioEngine Engine => Services.Audio;

    /// <summary>Plays the source's clip from its beginning, replacing what the clip was playing.</summary>
    public void Play()
    {
        if (main is not null)
        {
            Engine.Stop(main);
        }

        main = Clip is null ? null : Engine.Play(this, Clip, Group, Loop);
    }

    /// <summary>Plays a clip once over whatever is playing; the source's own clip is not changed.</summary>
    public void PlayOneShot(AudioClip oneShot) => Engine.Play(this, oneShot, Group, loop: false);

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        Engine.StopAll(this);
        main = null;
    }

    private AudioMixerGroup? Group => OutputGroup is null ? null : Engine.Mixer.FindGroup(OutputGroup);
}

using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Settings;

/// <summary>Plays the background music: the looping clip of the audio source on its object.</summary>
public sealed class BGMManager : Component
{
    public AudioSource? audioSource;

    private bool playing;

    public override void Start() => audioSource = SceneObject.GetComponent<AudioSource>();

    /// <summary>Starts the music from its beginning, also while it plays.</summary>
    public void PlayBGM()
    {
        playing = true;
        audioSource?.Play();
    }

    public void StopBGM()
    {
        playing = false;
        audioSource?.Stop();
    }

    /// <summary>Gives the music its clip once it has been made; music asked for meanwhile starts now.</summary>
    public void SetClip(AudioClip clip)
    {
        var source = audioSource ?? SceneObject.GetComponent<AudioSource>();
        if (source is null)
        {
            return;
        }

        source.Clip = clip;
        if (playing)
        {
            source.Play();
        }
    }
}

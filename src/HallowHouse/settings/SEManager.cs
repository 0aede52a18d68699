using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Settings;

/// <summary>Plays the short sound effects, overlapping, through the audio source of its object.</summary>
public sealed partial class SEManager : Component
{
    /// <summary>The running scene's SEManager, published in <see cref="Awake"/>.</summary>
    public static SEManager instance
    {
        get => SceneContext.Instance<SEManager>()!;
        private set => SceneContext.Publish(value);
    }

    /// <summary>The clip of each effect, by <see cref="Type"/>; a clip still being made is null and skipped.</summary>
    public AudioClip?[] audioClip = new AudioClip?[(int)Type.MAX];

    public AudioSource? audioSource;

    public override void Awake() => instance = this;

    public override void Start() => audioSource = SceneObject.GetComponent<AudioSource>();

    public void PlaySound(Type type)
    {
        if (audioSource is not null && audioClip[(int)type] is { } clip)
        {
            audioSource.PlayOneShot(clip);
        }
    }

    public void StopSound() => audioSource?.Stop();
}

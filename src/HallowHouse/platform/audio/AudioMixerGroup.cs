namespace HallowHouse.Platform.Audio;

/// <summary>A mixer group and its level; the level is read by the audio thread.</summary>
public sealed class AudioMixerGroup(string name, string exposedParameter, float decibels = 0f)
{
    private volatile float decibels = decibels;
    private volatile bool muted;

    public string Name { get; } = name;

    public string ExposedParameter { get; } = exposedParameter;

    public float Decibels
    {
        get => decibels;
        set => decibels = value;
    }

    /// <summary>Silences the group without touching its level (the host mutes the music while the window is minimised).</summary>
    public bool Muted
    {
        get => muted;
        set => muted = value;
    }

    public float Gain => muted ? 0f : AudioMixer.DecibelsToGain(decibels);
}

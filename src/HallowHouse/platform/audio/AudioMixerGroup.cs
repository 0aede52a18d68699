namespace HallowHouse.Platform.Audio;

/// <summary>A mixer group and its level; the level is read by the audio thread.</summary>
public sealed class AudioMixerGroup(string name, string exposedParameter, float decibels = 0f)
{
    private volatile float decibels = decibels;

    public string Name { get; } = name;

    public string ExposedParameter { get; } = exposedParameter;

    public float Decibels
    {
        get => decibels;
        set => decibels = value;
    }

    public float Gain => AudioMixer.DecibelsToGain(decibels);
}

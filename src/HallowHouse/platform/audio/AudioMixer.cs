namespace HallowHouse.Platform.Audio;

/// <summary>
/// The mixer through which all sound plays. Each group has one exposed parameter, its level in
/// decibels (-80 = silent, 0 = full; gain = 10^(dB/20)).
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDb = -80f;

    private readonly Dictionary<string, AudioMixerGroup> byParameter = [];

    public AudioMixer(params AudioMixerGroup[] groups)
    {
        foreach (var g in groups)
        {
            byParameter[g.ExposedParameter] = g;
        }
    }

    public AudioMixerGroup? FindGroup(string name) => byParameter.Values.FirstOrDefault(g => g.Name == name);

    /// <summary>Sets an exposed level; returns false (and changes nothing) when no group exposes it.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!byParameter.TryGetValue(parameter, out var group) || float.IsNaN(decibels))
        {
            return false;
        }

        group.Decibels = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        if (byParameter.TryGetValue(parameter, out var group))
        {
            decibels = group.Decibels;
            return true;
        }

        decibels = 0;
        return false;
    }

    public static float DecibelsToGain(float decibels) =>
        decibels <= SilentDb ? 0f : MathF.Pow(10f, Math.Min(decibels, 20f) / 20f);
}

using HallowHouse.Platform.Audio;
using HallowHouse.Sound;

namespace HallowHouse.Tests.Sound;

/// <summary>Renders the whole bank once for all the tests that only inspect it.</summary>
public sealed class SoundBankFixture
{
    public SoundBankFixture()
    {
        Effects = SoundBank.CreateEffects();
        Music = SoundBank.CreateMusic();
        effectSamples = Enum.GetValues<SoundEffect>().ToDictionary(e => e.ToString(), SoundBank.RenderEffect);
        effectSamples[Music.Name] = SoundBank.RenderMusic();
    }

    private readonly Dictionary<string, float[]> effectSamples;

    /// <summary>A clip's samples as floats, as rendered before they were kept as 16-bit.</summary>
    public float[] Samples(string name) => effectSamples[name];

    public IReadOnlyList<AudioClip> Effects { get; }

    public AudioClip Music { get; }

    public AudioClip Clip(string name) => name == Music.Name ? Music : Effects.Single(clip => clip.Name == name);
}

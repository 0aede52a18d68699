using HallowHouse.Platform.Audio;

namespace HallowHouse.Sound;

/// <summary>Every clip the game plays: the effects in <see cref="SoundEffect"/> order, and the music.</summary>
public sealed record SoundSet(IReadOnlyList<AudioClip> Effects, AudioClip Music)
{
    public AudioClip this[SoundEffect effect] => Effects[(int)effect];
}

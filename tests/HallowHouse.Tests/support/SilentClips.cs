using HallowHouse.Platform.Audio;
using HallowHouse.Settings;

namespace HallowHouse.Tests.Support;

/// <summary>Short silent clips named after the effects, so tests can see what played without the synthesiser.</summary>
public static class SilentClips
{
    public static void GiveTo(SEManager effects, BGMManager? music = null)
    {
        for (var t = SEManager.Type.ItemGet; t < SEManager.Type.MAX; t++)
        {
            effects.audioClip[(int)t] = new AudioClip(t.ToString(), new float[4410], 44100);
        }

        if (music is not null)
        {
            var source = music.SceneObject.GetComponent<AudioSource>()!;
            source.Clip = new AudioClip("music", new float[4410], 44100);
        }
    }
}

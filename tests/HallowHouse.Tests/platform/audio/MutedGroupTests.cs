/*
 * Checks that muting a mixer group silences its voice while its stored level and the other group's
 * voice stay as they were. The same tone plays through two groups, and a few samples are mixed
 * with the mute on, then off.
 */
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Platform.Audio;

public class MutedGroupTests
{
    [Fact]
    public void AMutedGroupIsSilentWhileItsLevelAndTheOtherGroupsStay()
    {
        var world = new TestWorld();
        var tone = new AudioClip("tone", [.. Enumerable.Repeat(0.25f, 4410)], 44100);
        var music = world.Root.Group("BGM").With<AudioSource>(s => (s.Clip, s.Loop, s.OutputGroup) = (tone, true, "BGM"));
        var effects = world.Root.Group("SE").With<AudioSource>(s => s.OutputGroup = "SE");
        world.Start();
        world.Mixer.SetFloat("BGMvolume", -6.0206f);
        music.Play();
        effects.PlayOneShot(tone);
        var buffer = new float[8];

        world.Mixer.FindGroup("BGM")!.Muted = true;
        world.Services.Audio.MixVoices(buffer);
        Assert.Equal(0.25f, buffer[4], 3);
        Assert.True(world.Mixer.GetFloat("BGMvolume", out var level));
        Assert.Equal(-6.0206f, level, 3);

        world.Mixer.FindGroup("BGM")!.Muted = false;
        world.Services.Audio.MixVoices(buffer);
        // -6.0206 dB is a factor of 10^(-6.0206 / 20) = 0.5, so the unmuted BGM adds 0.25 x 0.5 =
        // 0.125.
        Assert.Equal(0.25f + 0.125f, buffer[4], 3);
    }
}

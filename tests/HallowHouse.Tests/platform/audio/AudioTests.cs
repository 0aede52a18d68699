/*
 * Tests AudioSource and the mixer by calling MixVoices on a small buffer and reading the samples
 * it writes. A source plays into a named group, whose level is set in decibels through a mixer
 * parameter such as SEvolume. Voices that play together are added up in the buffer.
 */
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Platform.Audio;

public class AudioTests
{
    /// <summary>
    /// A constant level makes any sample fit to check, and 4410 frames at 44100 outlast the buffers
    /// used here.
    /// </summary>
    private static AudioClip Tone(float level, int frames = 4410) => new("tone", [.. Enumerable.Repeat(level, frames)], 44100);

    /// <summary>
    /// Gain is 10 to the power of decibels / 20, so -20 gives 0.1 and a tone of 0.5 comes out as
    /// 0.05. At -80 and below, silence is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void GroupLevelsInDecibelsScaleWhatPlays(float decibels, float gain)
    {
        var world = new TestWorld();
        var source = world.Root.Group("SE").With<AudioSource>(s => s.OutputGroup = "SE");
        world.Start();
        Assert.True(world.Mixer.SetFloat("SEvolume", decibels));

        source.PlayOneShot(Tone(0.5f));
        var buffer = new float[64];
        world.Services.Audio.MixVoices(buffer);

        Assert.Equal(0.5f * gain, buffer[10], 3);
    }

    [Fact]
    public void OneShotsOverlapAndStopTogether()
    {
        var world = new TestWorld();
        var source = world.Root.Group("SE").With<AudioSource>(s => s.OutputGroup = "SE");
        world.Start();

        source.PlayOneShot(Tone(0.25f));
        source.PlayOneShot(Tone(0.25f));
        var buffer = new float[16];
        world.Services.Audio.MixVoices(buffer);
        // The second shot joins the first and does not replace it: 0.25 + 0.25 = 0.5.
        Assert.Equal(0.5f, buffer[0], 3);

        source.Stop();
        world.Services.Audio.MixVoices(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void PlayRestartsTheClipAndALoopingClipKeepsPlaying()
    {
        var world = new TestWorld();
        var ramp = new AudioClip("ramp", [0.1f, 0.2f, 0.3f, 0.4f], 44100);
        var source = world.Root.Group("BGM").With<AudioSource>(s => (s.Clip, s.Loop, s.OutputGroup) = (ramp, true, "BGM"));
        world.Start();

        source.Play();
        // Six samples from a clip of four force a wrap, so the fifth is 0.1 again.
        var buffer = new float[6];
        world.Services.Audio.MixVoices(buffer);

        // Clips are kept as 16-bit samples: equal within one step of that.
        float[] expected = [0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f];
        Assert.All(expected.Zip(buffer), pair => Assert.Equal(pair.First, pair.Second, 1f / AudioClip.FullScale));

        source.Play();
        world.Services.Audio.MixVoices(buffer);
        // Had the clip run on, this sample would be 0.3, the third of its second round.
        Assert.Equal(0.1f, buffer[0], 1f / AudioClip.FullScale);
        // Unlike PlayOneShot, a repeated Play must not add a voice.
        Assert.Equal(1, world.Services.Audio.VoiceCount);
    }

    [Fact]
    public void AnUnknownParameterIsRefused()
    {
        var world = new TestWorld();
        Assert.False(world.Mixer.SetFloat("Master", -10));
        Assert.True(world.Mixer.GetFloat("BGMvolume", out var level));
        // A known parameter that has not been set reads 0 decibels, which is full level.
        Assert.Equal(0f, level);
    }
}

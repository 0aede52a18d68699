/*
 * Checks the synthesised sounds: their names and order, their format and length, their levels, the
 * loop of the music and the repeatability of rendering. The tests share one bank through
 * SoundBankFixture and only read from it; the repeatability test renders a second bank with
 * CreateAllAsync and compares the two.
 */
using HallowHouse.Platform.Audio;
using HallowHouse.Settings.Synth;

namespace HallowHouse.Tests.Settings.Synth;

public sealed class SoundBankTests(SoundBankFixture bank) : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// The order counts as well as the names: it must equal both the bank's list and the
    /// SoundEffect values, because an effect is looked up by its enum number.
    /// </summary>
    private static readonly string[] EffectNames =
    [
        "ItemGet", "LockerOpen", "DrawerOpen", "PassButton", "Key", "GameClear", "Page",
        "DoorOpen", "WateringCan", "Match", "Ready", "Cut", "Drop", "Camera",
    ];

    public static TheoryData<string> AllClipNames => [.. EffectNames, SoundBank.MusicName];

    [Fact]
    public void BankHoldsTheFourteenEffectsInOrderAndAMinuteOfMusic()
    {
        Assert.Equal(EffectNames, bank.Effects.Select(clip => clip.Name));
        Assert.Equal(EffectNames, Enum.GetNames<SoundEffect>());
        Assert.All(bank.Effects.Append(bank.Music), clip =>
        {
            Assert.Equal(44100, clip.SampleRate);
            Assert.Equal(1, clip.Channels);
        });
        Assert.Equal(SoundBank.MusicName, bank.Music.Name);
        Assert.InRange(bank.Music.LengthSeconds, 55, 65);
    }

    [Theory]
    [MemberData(nameof(AllClipNames))]
    public void ClipIsCleanAudioAtItsLevel(string name)
    {
        var clip = bank.Clip(name);
        var samples = bank.Samples(name);
        var isMusic = clip == bank.Music;

        Assert.All(samples, sample => Assert.True(float.IsFinite(sample) && Math.Abs(sample) <= 1, $"bad sample {sample}"));
        if (!isMusic)
        {
            // The music is left out because it runs for about a minute; its length is checked in
            // the test above.
            Assert.InRange(clip.LengthSeconds, 0.04, 4.0);
        }

        // Full scale is 0 dB, so the effects must peak near 0.71 (-3 dB) and the music near 0.32
        // (-10 dB), within 0.1 dB either way.
        var peakDb = 20 * Math.Log10(samples.Max(Math.Abs));
        Assert.InRange(peakDb, (isMusic ? -10 : -3) - 0.1, (isMusic ? -10 : -3) + 0.1);
        // The peak alone could come from a single spike, so the average power must show that there
        // is sound throughout.
        var rms = Math.Sqrt(samples.Average(sample => (double)sample * sample));
        Assert.True(rms > 0.01, $"nearly silent: rms {rms}");
        var mean = samples.Average(sample => (double)sample);
        Assert.True(Math.Abs(mean) < 0.002, $"DC offset {mean}");

        // No click when the clip starts or stops (the music starts at its quiet loop point).
        Assert.True(Math.Abs(samples[0]) < 0.01, $"starts at {samples[0]}");
        Assert.True(Math.Abs(samples[^1]) < 0.01, $"ends at {samples[^1]}");
    }

    [Fact]
    public void MusicJoinsEndToStartWithoutAStep()
    {
        var samples = bank.Samples(bank.Music.Name);
        // The loop point is quiet, so judge the join against how far the music itself
        // moves from one sample to the next just before it.
        var largestStep = 0f;
        // 4410 samples are the last tenth of a second at 44100 Hz.
        for (var i = samples.Length - 4410; i < samples.Length - 1; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i + 1] - samples[i]));
        }

        var jump = samples[0] - samples[^1];
        var previousStep = samples[^1] - samples[^2];
        Assert.True(Math.Abs(jump) <= largestStep, $"jump {jump}, largest step {largestStep}");
        // A small jump can still be heard as a kink, so the step across the join must also nearly
        // equal the step before it, to within a tenth of the largest step.
        Assert.True(Math.Abs(jump - previousStep) <= largestStep * 0.1, $"slope changes by {jump - previousStep}");
    }

    [Fact]
    public async Task RenderingAgainInParallelGivesTheSameSamples()
    {
        var again = await SoundBank.CreateAllAsync();

        Assert.Equal(bank.Effects.Select(clip => clip.Name), again.Effects.Select(clip => clip.Name));
        for (var i = 0; i < bank.Effects.Count; i++)
        {
            // The samples must be identical, with no tolerance, so rendering may not depend on the
            // order in which parallel work finishes or on an unseeded random source.
            Assert.True(bank.Effects[i].Pcm.SequenceEqual(again.Effects[i].Pcm), bank.Effects[i].Name);
        }

        Assert.True(bank.Music.Pcm.SequenceEqual(again.Music.Pcm));
        // Camera is the last effect, so an indexer that was off by one would return another clip
        // or run past the end.
        Assert.Same(again.Effects[(int)SoundEffect.Camera], again[SoundEffect.Camera]);
    }
}

/*
 * Checks the synthesised sound bank for names and order, format, levels, loudness, quiet edges, a
 * smooth music loop and repeatable rendering. xUnit builds one SoundBankFixture for the class and
 * passes it to the instance made for each test, so the tests share one rendering and must only
 * read it. Waveform checks read the fixture's float samples; the loudness bands, the mix and the
 * repeat rendering are judged from the finished clips. Where only high frequencies matter, Band
 * filters a copy before LoudnessMeter reads it.
 */
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Sound;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Sound;

public sealed class SoundBankTests(SoundBankFixture bank) : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// Spelled out rather than taken from the enum, so that a rename or a reorder in SoundEffect or
    /// in the bank fails a test. The order counts because an enum value also serves as an index
    /// into the effects.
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
            Assert.InRange(clip.LengthSeconds, 0.04, 4.0);
        }

        // Converts amplitude to decibels relative to full scale: a peak of 1 gives 0 dB, and 0.5
        // gives about -6.02 dB. The extra 0.01 leaves room for rounding.
        var peakDb = 20 * Math.Log10(samples.Max(Math.Abs));
        Assert.True(peakDb <= SoundBank.ClipCeilingDecibels + 0.01, $"peaks at {peakDb:F2} dBFS");
        var rms = Math.Sqrt(samples.Average(sample => (double)sample * sample));
        Assert.True(rms > 0.01, $"nearly silent: rms {rms}");
        // A waveform centred on zero averages close to zero, so a larger mean shows a constant
        // offset that the peak and RMS checks would let through.
        var mean = samples.Average(sample => (double)sample);
        Assert.True(Math.Abs(mean) < 0.002, $"DC offset {mean}");

        // No click when the clip starts or stops (the music starts at its quiet loop point).
        Assert.True(Math.Abs(samples[0]) < 0.01, $"starts at {samples[0]}");
        Assert.True(Math.Abs(samples[^1]) < 0.01, $"ends at {samples[^1]}");
    }

    [Theory]
    [MemberData(nameof(AllClipNames))]
    public void EveryClipAsKeptSitsInItsLoudnessBand(string name)
    {
        // Measured from the 16-bit clip the game plays: effects by their loudest 400 ms, the music as a whole.
        var clip = bank.Clip(name);
        var loudness = LoudnessMeter.Measure(clip);
        if (clip == bank.Music)
        {
            Assert.InRange(loudness.Integrated, SoundBank.MusicLoudness - 0.5, SoundBank.MusicLoudness + 0.5);
            Assert.Equal(SoundBank.EffectLoudness - SoundBank.MusicLoudness, SoundBank.MusicBelowEffects);
        }
        else
        {
            var band = (SoundBank.EffectLoudness - SoundBank.LoudnessTolerance, SoundBank.EffectLoudness + SoundBank.LoudnessTolerance);
            Assert.True(loudness.Momentary >= band.Item1 && loudness.Momentary <= band.Item2,
                $"{name} reads {loudness.Momentary:F1} LUFS, outside {band.Item1}..{band.Item2}");
        }

        Assert.True(loudness.PeakDb <= SoundBank.ClipCeilingDecibels + 0.01, $"{name} peaks at {loudness.PeakDb:F2} dBFS");
    }

    [Fact]
    public void EveryEffectAtOnceOverTheMusicStaysUnderTheMastersCeiling()
    {
        // More than the game can play at once: all fourteen effects started together, twice, at full volume.
        var world = new TestWorld();
        var effects = world.Root.Group("SE").With<AudioSource>(s => s.OutputGroup = "SE");
        var music = world.Root.Group("BGM").With<AudioSource>(s => (s.Clip, s.Loop, s.OutputGroup) = (bank.Music, true, "BGM"));
        world.Start();
        music.Play();
        foreach (var clip in bank.Effects.Concat(bank.Effects))
        {
            effects.PlayOneShot(clip);
        }

        // One call mixes the whole buffer, so the burst of effects and what follows it are judged
        // together.
        var output = new float[4 * 44100];
        world.Services.Audio.Mix(output);

        var peakDb = 20 * Math.Log10(output.Max(Math.Abs));
        Assert.True(peakDb <= AudioEngine.CeilingDb + 0.001, $"the mix peaks at {peakDb:F2} dBFS");
        // The first 44100 values are skipped so that the opening burst can't satisfy this check by
        // itself: a mix pushed down by the burst that never recovers must fail.
        Assert.True(output.Skip(44100).Any(sample => Math.Abs(sample) > 0.1), "the mix went silent");
    }

    [Fact]
    public void TheLockerCreaksAudiblyBeforeItsLatch()
    {
        // The creak alone, and the latch alone: the hinge must be nearly as loud as the latch, and
        // louder than the music where the music box has little (above 1.6 kHz, where the creak whines).
        var samples = bank.Samples("LockerOpen");
        // Splits the clip at 0.54 s, about sample 23814. This has to move with the latch if the
        // sound's timing changes, or each slice would measure part of the other sound.
        var latchAt = (int)(0.54 * 44100);
        var creak = LoudnessMeter.Measure(samples.AsSpan(0, latchAt), 44100);
        var latch = LoudnessMeter.Measure(samples.AsSpan(latchAt), 44100);
        Assert.True(creak.Momentary > latch.Momentary - 4, $"creak {creak.Momentary:F1} LUFS, latch {latch.Momentary:F1}");

        var creakHigh = LoudnessMeter.Measure(Band(samples.AsSpan(0, latchAt).ToArray(), 1600), 44100);
        var musicHigh = LoudnessMeter.Measure(Band(bank.Samples(bank.Music.Name), 1600), 44100);
        // Comparing with the music's loudest moment is stricter than using its average. A gap of
        // 10 dB is an amplitude ratio of about 3.2.
        Assert.True(creakHigh.Momentary > musicHigh.Momentary + 10,
            $"above 1.6 kHz the creak reads {creakHigh.Momentary:F1} LUFS and the music's loudest moment {musicHigh.Momentary:F1}");
    }

    // Crude but steep enough here: four cascaded high-pass sections at the cut-off.
    private static float[] Band(float[] samples, double above)
    {
        // Filtering works in place, so it needs a copy: the fixture's arrays are shared with the
        // other tests.
        var result = samples.ToArray();
        for (var pass = 0; pass < 4; pass++)
        {
            // Each pass takes a new filter because a biquad remembers earlier samples; reusing one
            // would carry the end of this pass into the start of the next.
            var filter = Biquad.HighPass(above, 0.707, 44100);
            for (var i = 0; i < result.Length; i++)
            {
                result[i] = filter.Process(result[i]);
            }
        }

        return result;
    }

    [Fact]
    public void MusicJoinsEndToStartWithoutAStep()
    {
        var samples = bank.Samples(bank.Music.Name);
        // The loop point is quiet, so judge the join against how far the music itself
        // moves from one sample to the next just before it.
        var largestStep = 0f;
        // Covers the last 4410 samples, a tenth of a second at 44100 Hz, and stops one short
        // because each step reads the sample after it.
        for (var i = samples.Length - 4410; i < samples.Length - 1; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i + 1] - samples[i]));
        }

        // The step a looping player makes from the last sample back to the first.
        var jump = samples[0] - samples[^1];
        var previousStep = samples[^1] - samples[^2];
        Assert.True(Math.Abs(jump) <= largestStep, $"jump {jump}, largest step {largestStep}");
        // Bounds the change of slope as well as the jump. With a largest step of 0.01, the jump
        // may reach 0.01 but may differ from the step before it by only 0.001.
        Assert.True(Math.Abs(jump - previousStep) <= largestStep * 0.1, $"slope changes by {jump - previousStep}");
    }

    [Fact]
    public async Task RenderingAgainInParallelGivesTheSameSamples()
    {
        var again = await SoundBank.CreateAllAsync();

        Assert.Equal(bank.Effects.Select(clip => clip.Name), again.Effects.Select(clip => clip.Name));
        for (var i = 0; i < bank.Effects.Count; i++)
        {
            // Compares the kept samples exactly, so state shared between clips that made the
            // result depend on thread timing would show up here.
            Assert.True(bank.Effects[i].Pcm.SequenceEqual(again.Effects[i].Pcm), bank.Effects[i].Name);
        }

        Assert.True(bank.Music.Pcm.SequenceEqual(again.Music.Pcm));
        Assert.Same(again.Effects[(int)SoundEffect.Camera], again[SoundEffect.Camera]);
    }
}

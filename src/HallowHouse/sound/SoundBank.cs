using HallowHouse.Platform.Audio;

namespace HallowHouse.Sound;

/// <summary>
/// Synthesises all of the game's sounds. Every method is independent and thread-safe:
/// each clip is rendered from its own seeded generators, so the result is the same on
/// every run and clips may be made on any threads at once.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    /// <summary>Every effect's loudest 400 ms, in LUFS: the effects are balanced by how loud they sound, not by their peaks.</summary>
    public const double EffectLoudness = -20;

    /// <summary>How far an effect may be from <see cref="EffectLoudness"/>, in LU.</summary>
    public const double LoudnessTolerance = 2;

    /// <summary>How far the music sits below the effects: it accompanies, and a tap is always heard over it.</summary>
    public const double MusicBelowEffects = 10;

    /// <summary>The music's loudness over its whole length (integrated), in LUFS.</summary>
    public const double MusicLoudness = EffectLoudness - MusicBelowEffects;

    /// <summary>No clip peaks higher, in dBFS: the headroom left for sounds that overlap before the master limiter acts.</summary>
    public const float ClipCeilingDecibels = -3;

    public const string MusicName = "Music";

    /// <summary>The fourteen effects, in <see cref="SoundEffect"/> order, each named after its effect.</summary>
    public static IReadOnlyList<AudioClip> CreateEffects()
    {
        var clips = new AudioClip[Enum.GetValues<SoundEffect>().Length];
        for (var i = 0; i < clips.Length; i++)
        {
            clips[i] = CreateEffect((SoundEffect)i);
        }

        return clips;
    }

    public static AudioClip CreateEffect(SoundEffect effect) => new(effect.ToString(), RenderEffect(effect), SampleRate);

    /// <summary>An effect's samples as floats, shaped and at its level, before they are kept as 16-bit.</summary>
    public static float[] RenderEffect(SoundEffect effect)
    {
        var samples = Render(effect);
        SignalShaping.RemoveDc(samples, SampleRate);
        SignalShaping.FadeEdges(samples, SampleRate, 0.0015, Math.Min(0.02, samples.Length * 0.1 / SampleRate));
        return SignalShaping.BalanceLoudness(samples, SampleRate, EffectLoudness, ClipCeilingDecibels);
    }

    /// <summary>The background music; its last sample runs straight into its first, so play it looped.</summary>
    public static AudioClip CreateMusic() => new(MusicName, RenderMusic(), SampleRate);

    /// <summary>The music's samples as floats, at its level, before they are kept as 16-bit.</summary>
    public static float[] RenderMusic()
    {
        var samples = HouseTheme.Render(SampleRate);
        var gain = MusicLoudness - LoudnessMeter.Measure(samples, SampleRate).Integrated;
        SignalShaping.Scale(samples, gain);
        return samples;
    }

    /// <summary>Renders the music and every effect in parallel on the thread pool.</summary>
    public static async Task<SoundSet> CreateAllAsync(CancellationToken cancellationToken = default)
    {
        var music = Task.Run(CreateMusic, cancellationToken);
        var effects = Enum.GetValues<SoundEffect>()
            .Select(effect => Task.Run(() => CreateEffect(effect), cancellationToken))
            .ToArray();
        var clips = await Task.WhenAll(effects).ConfigureAwait(false);
        return new SoundSet(clips, await music.ConfigureAwait(false));
    }

    private static float[] Render(SoundEffect effect) => effect switch
    {
        SoundEffect.ItemGet => ItemGetSound.Render(SampleRate),
        SoundEffect.LockerOpen => LockerOpenSound.Render(SampleRate),
        SoundEffect.DrawerOpen => DrawerOpenSound.Render(SampleRate),
        SoundEffect.PassButton => PassButtonSound.Render(SampleRate),
        SoundEffect.Key => KeySound.Render(SampleRate),
        SoundEffect.GameClear => GameClearSound.Render(SampleRate),
        SoundEffect.Page => PageSound.Render(SampleRate),
        SoundEffect.DoorOpen => DoorOpenSound.Render(SampleRate),
        SoundEffect.WateringCan => WateringCanSound.Render(SampleRate),
        SoundEffect.Match => MatchSound.Render(SampleRate),
        SoundEffect.Ready => ReadySound.Render(SampleRate),
        SoundEffect.Cut => CutSound.Render(SampleRate),
        SoundEffect.Drop => DropSound.Render(SampleRate),
        SoundEffect.Camera => CameraSound.Render(SampleRate),
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "Unknown sound effect"),
    };
}

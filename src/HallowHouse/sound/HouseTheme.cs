namespace HallowHouse.Sound;

/// <summary>
/// The background music: a slow A-minor waltz for music box, 32 bars at 96 beats a
/// minute (exactly one minute). The last bar thins out to a single held note so the
/// loop point is quiet, and tails wrap round, so the loop has no seam.
/// </summary>
internal static class HouseTheme
{
    private const int BeatsPerBar = 3;
    private const int Bars = 32;

    // One chord per bar: root and the two chord tones above it.
    private static readonly string[] Chords =
    [
        "A2 C3 E3", "F2 A2 C3", "C3 E3 G3", "G2 B2 D3", "A2 C3 E3", "D3 F3 A3", "E3 G#3 B3", "A2 C3 E3",
        "A2 C3 E3", "F2 A2 C3", "C3 E3 G3", "G2 B2 D3", "A2 C3 E3", "D3 F3 A3", "E3 G#3 B3", "A2 C3 E3",
        "D3 F3 A3", "A2 C3 E3", "F2 A2 C3", "E3 G#3 B3", "D3 F3 A3", "A2 C3 E3", "B2 D3 F3", "E3 G#3 B3",
        "A2 C3 E3", "F2 A2 C3", "C3 E3 G3", "G2 B2 D3", "A2 C3 E3", "D3 F3 A3", "E3 G#3 B3", "A2 C3 E3",
    ];

    private const string Theme =
        "A5/1.5 B5/0.5 C6/1 A5/2 F5/1 G5/1.5 E5/0.5 G5/1 D5/2 B4/1 " +
        "C5/1 E5/1 A5/1 F5/1.5 E5/0.5 D5/1 E5/1 G#5/1 B5/1 A5/3";

    private const string Answer =
        "E6/1 C6/1 A5/1 C6/1.5 A5/0.5 F5/1 E5/1 G5/1 C6/1 B5/1.5 A5/0.5 G5/1 " +
        "A5/1 C6/1 E6/1 F6/1.5 E6/0.5 D6/1 B5/1 G#5/1 B5/1 A5/2 -/1";

    private const string Bridge =
        "F5/1 A5/1 D6/1 C6/1.5 B5/0.5 A5/1 A5/1 F5/1 A5/1 G#5/2 E5/1 " +
        "F5/1 A5/1 D6/1 E6/1.5 D6/0.5 C6/1 D6/1 B5/1 F5/1 E5/1 G#5/1 B5/1";

    // The closing phrase ends on one long note, leaving space before the loop.
    private const string Closing =
        "A5/1.5 B5/0.5 C6/1 A5/2 F5/1 G5/1.5 E5/0.5 G5/1 D5/2 B4/1 " +
        "C5/1 E5/1 A5/1 F5/1.5 E5/0.5 D5/1 B4/1 G#4/1 B4/1 A4/3";

    public static NoteSequence Compose()
    {
        var score = new NoteSequence(96, Bars * BeatsPerBar);
        var beat = 0.0;
        beat = score.AddPhrase(Theme, beat, 0.8f);
        beat = score.AddPhrase(Answer, beat, 0.75f);
        beat = score.AddPhrase(Bridge, beat, 0.8f);
        score.AddPhrase(Closing, beat, 0.7f);

        for (var bar = 0; bar < Bars; bar++)
        {
            AddAccompaniment(score, bar);
        }

        return score;
    }

    public static float[] Render(int sampleRate)
    {
        var score = Compose();
        var samples = new float[SignalShaping.SamplesFor(score.LengthInSeconds, sampleRate)];
        new MusicBoxVoice(sampleRate).RenderLooped(score, samples);

        // Feed the end of the loop through the reverb first and throw that away, so the
        // reverb at the start already holds the tail of the previous pass. Its tail lasts
        // under three seconds; what is left after eight is far below 16-bit resolution.
        var reverb = new SmallReverb(0.75f, 0.35f, sampleRate);
        var warmUp = Math.Min(samples.Length, SignalShaping.SamplesFor(8, sampleRate));
        for (var i = samples.Length - warmUp; i < samples.Length; i++)
        {
            reverb.Process(samples[i]);
        }

        reverb.ProcessInPlace(samples);
        SignalShaping.SubtractMean(samples);
        return samples;
    }

    // A broken chord in quavers: root, fifth, octave, tenth, octave, fifth.
    private static void AddAccompaniment(NoteSequence score, int bar)
    {
        var tones = Chords[bar].Split(' ');
        var root = NoteName.ToPitch(tones[0]) + 12;
        var third = NoteName.ToPitch(tones[1]) + 12;
        var fifth = NoteName.ToPitch(tones[2]) + 12;
        var start = bar * BeatsPerBar;
        if (bar == Bars - 1)
        {
            score.Add(new Note(root, start, 3, 0.4f));
            score.Add(new Note(fifth, start, 3, 0.25f));
            return;
        }

        int[] pattern = [root, fifth, root + 12, third + 12, root + 12, fifth];
        for (var i = 0; i < pattern.Length; i++)
        {
            var accent = i == 0 ? 0.38f : 0.22f;
            score.Add(new Note(pattern[i], start + i * 0.5, 0.5, accent));
        }
    }
}

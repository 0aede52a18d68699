namespace HallowHouse.Sound;

/// <summary>A score: notes placed in beats, with a tempo and a total length.</summary>
public sealed class NoteSequence
{
    private readonly List<Note> notes = [];

    public NoteSequence(double beatsPerMinute, double lengthInBeats)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerMinute);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lengthInBeats);
        BeatsPerMinute = beatsPerMinute;
        LengthInBeats = lengthInBeats;
    }

    public double BeatsPerMinute { get; }

    public double LengthInBeats { get; }

    public double SecondsPerBeat => 60 / BeatsPerMinute;

    public double LengthInSeconds => LengthInBeats * SecondsPerBeat;

    public IReadOnlyList<Note> Notes => notes;

    public void Add(Note note) => notes.Add(note);

    /// <summary>
    /// Adds a phrase written as space-separated "name/beats" tokens, e.g. "A5/1.5 B5/0.5 -/1",
    /// where "-" is a rest. Returns the beat after the phrase.
    /// </summary>
    public double AddPhrase(string phrase, double startBeat, float velocity)
    {
        var beat = startBeat;
        foreach (var token in phrase.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var slash = token.IndexOf('/');
            if (slash < 1)
            {
                throw new FormatException($"Phrase token needs name/beats: {token}");
            }

            var length = double.Parse(token.AsSpan(slash + 1), System.Globalization.CultureInfo.InvariantCulture);
            var name = token[..slash];
            if (name != "-")
            {
                Add(new Note(NoteName.ToPitch(name), beat, length, velocity));
            }

            beat += length;
        }

        return beat;
    }
}

namespace HallowHouse.Sound;

/// <summary>
/// Renders notes as struck music-box tines: a ringing fundamental, a faint octave, and the
/// short inharmonic "tink" of the tine's first bending mode. Lower notes ring longer.
/// </summary>
public sealed class MusicBoxVoice
{
    private readonly int sampleRate;

    public MusicBoxVoice(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    /// <summary>
    /// Adds every note into <paramref name="target"/>, which holds exactly one pass of the
    /// sequence. Tails that run past the end wrap to the start, so the result loops seamlessly.
    /// </summary>
    public void RenderLooped(NoteSequence sequence, Span<float> target)
    {
        foreach (var note in sequence.Notes)
        {
            var start = (int)Math.Round(note.Start * sequence.SecondsPerBeat * sampleRate);
            var frequency = note.Frequency;
            var ring = Math.Clamp(2.2 * Math.Sqrt(523.25 / frequency), 0.7, 3.0);
            AddPartial(target, start, frequency, note.Velocity, ring);
            AddPartial(target, start, frequency * 2, note.Velocity * 0.12, ring * 0.45);
            AddPartial(target, start, frequency * 6.27, note.Velocity * 0.10, 0.12);
        }
    }

    private void AddPartial(Span<float> target, int start, double frequency, double amplitude, double ring)
    {
        if (frequency >= sampleRate * 0.45 || target.IsEmpty)
        {
            return;
        }

        var partial = new DecayingPartial(frequency, amplitude, ring, sampleRate);
        var remaining = DecayingPartial.LengthInSamples(ring, sampleRate);
        var index = start % target.Length;
        while (remaining > 0)
        {
            // A tail longer than the loop keeps folding round.
            var run = Math.Min(remaining, target.Length - index);
            partial.AddTo(target.Slice(index, run));
            remaining -= run;
            index = 0;
        }
    }
}

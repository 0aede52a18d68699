namespace HallowHouse.Sound;

/// <summary>One note of a score.</summary>
/// <param name="Pitch">MIDI note number; 69 is A4 at 440 Hz.</param>
/// <param name="Start">Start in beats from the beginning of the sequence.</param>
/// <param name="Length">Held length in beats.</param>
/// <param name="Velocity">Loudness, 0..1.</param>
public readonly record struct Note(int Pitch, double Start, double Length, float Velocity)
{
    public double Frequency => 440 * Math.Pow(2, (Pitch - 69) / 12.0);
}

namespace HallowHouse.Sound;

/// <summary>
/// A clip's loudness as a broadcast meter reads it, in LUFS (loudness units below full scale;
/// a step of 1 LU is 1 dB). <see cref="Momentary"/> is the loudest 400 ms, the meter's short
/// window and the figure that matches how loud a short effect sounds; <see cref="ShortTerm"/> the
/// loudest 3 s; <see cref="Integrated"/> the whole clip with its quiet stretches gated out, the
/// figure for the music. <see cref="PeakDb"/> is the highest sample in dBFS.
/// </summary>
public sealed record Loudness(double Momentary, double ShortTerm, double Integrated, double PeakDb)
{
    /// <summary>What a meter shows for no signal at all.</summary>
    public const double Silent = double.NegativeInfinity;
}

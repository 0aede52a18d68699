namespace HallowHouse.Sound;

/// <summary>
/// Attack-decay-sustain-release envelope as a pure function of time, so a sound can ask
/// for its level at any sample without keeping state.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <param name="time">Seconds since the note began.</param>
    /// <param name="gate">Seconds the note is held before its release starts.</param>
    public double Level(double time, double gate)
    {
        if (time < 0)
        {
            return 0;
        }

        if (time >= gate)
        {
            var held = HeldLevel(gate);
            var released = time - gate;
            return released >= Release ? 0 : held * (1 - released / Release);
        }

        return HeldLevel(time);
    }

    private double HeldLevel(double time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        time -= Attack;
        return time < Decay ? 1 - (1 - Sustain) * (time / Decay) : Sustain;
    }
}

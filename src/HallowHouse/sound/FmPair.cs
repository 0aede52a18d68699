namespace HallowHouse.Sound;

/// <summary>
/// Two-operator FM: a sine modulator bends the phase of a sine carrier. A non-integer
/// ratio gives the clangy, inharmonic spectra of metal.
/// </summary>
public struct FmPair
{
    private readonly double sampleRate;
    private readonly double ratio;
    private double carrierPhase;
    private double modulatorPhase;

    public FmPair(double ratio, int sampleRate)
    {
        this.ratio = ratio;
        this.sampleRate = sampleRate;
    }

    /// <param name="frequency">Carrier frequency in Hz.</param>
    /// <param name="index">Modulation depth in radians; 0 gives a pure sine.</param>
    public float Next(double frequency, double index)
    {
        var modulator = Math.Sin(2 * Math.PI * modulatorPhase);
        var value = Math.Sin(2 * Math.PI * carrierPhase + index * modulator);
        carrierPhase += frequency / sampleRate;
        carrierPhase -= Math.Floor(carrierPhase);
        modulatorPhase += frequency * ratio / sampleRate;
        modulatorPhase -= Math.Floor(modulatorPhase);
        return (float)value;
    }
}

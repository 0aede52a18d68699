namespace HallowHouse.Sound;

/// <summary>
/// Approximate -3 dB/octave noise from white noise through three leaky integrators
/// (Paul Kellet's economy filter). Softer and more natural than white for wind and water.
/// </summary>
public struct PinkNoise
{
    private WhiteNoise white;
    private float b0;
    private float b1;
    private float b2;

    public PinkNoise(ulong seed)
    {
        white = new WhiteNoise(seed);
    }

    public float Next()
    {
        var w = white.Next();
        b0 = 0.99765f * b0 + w * 0.0990460f;
        b1 = 0.96300f * b1 + w * 0.2965164f;
        b2 = 0.57000f * b2 + w * 1.0526913f;
        return (b0 + b1 + b2 + w * 0.1848f) * 0.25f;
    }
}

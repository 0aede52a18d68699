namespace HallowHouse.Sound;

/// <summary>
/// The ear-shaped weighting broadcast loudness meters apply before measuring power: a shelf that
/// lifts everything above about 1.5 kHz by 4 dB (the head's effect) and a high-pass that ignores
/// rumble below about 40 Hz. Both are second-order sections designed for any sample rate; at 48 kHz
/// they match the meters' published coefficients.
/// </summary>
public struct KWeighting
{
    private Section shelf;
    private Section highPass;

    public KWeighting(int sampleRate)
    {
        shelf = Section.HighShelf(1681.974450955533, 3.999843853973347, 0.7071752369554196, sampleRate);
        highPass = Section.HighPass(38.13547087602444, 0.5003270373238773, sampleRate);
    }

    public double Process(double sample) => highPass.Process(shelf.Process(sample));

    /// <summary>The two sections' coefficients, normalised so a0 = 1: (b0, b1, b2, a1, a2) each.</summary>
    public readonly (double[] Shelf, double[] HighPass) Coefficients => (shelf.Coefficients, highPass.Coefficients);

    private struct Section
    {
        private double b0, b1, b2, a1, a2;
        private double z1, z2;

        public readonly double[] Coefficients => [b0, b1, b2, a1, a2];

        // Bilinear designs with the frequency prewarped (K = tan(pi f / rate)); the shelf's mid-point
        // gain is almost exactly the square root of its top gain.
        public static Section HighShelf(double frequency, double gainDb, double q, int sampleRate)
        {
            var k = Math.Tan(Math.PI * frequency / sampleRate);
            var top = Math.Pow(10, gainDb / 20);
            var middle = Math.Pow(top, 0.4996667741545416);
            var d = 1 + (k / q) + (k * k);
            return new Section
            {
                b0 = (top + (middle * k / q) + (k * k)) / d,
                b1 = 2 * ((k * k) - top) / d,
                b2 = (top - (middle * k / q) + (k * k)) / d,
                a1 = 2 * ((k * k) - 1) / d,
                a2 = (1 - (k / q) + (k * k)) / d,
            };
        }

        public static Section HighPass(double frequency, double q, int sampleRate)
        {
            var k = Math.Tan(Math.PI * frequency / sampleRate);
            var d = 1 + (k / q) + (k * k);
            return new Section { b0 = 1, b1 = -2, b2 = 1, a1 = 2 * ((k * k) - 1) / d, a2 = (1 - (k / q) + (k * k)) / d };
        }

        // Transposed direct form II: two state values, and steady in doubles at these low frequencies.
        public double Process(double x)
        {
            var y = (b0 * x) + z1;
            z1 = (b1 * x) - (a1 * y) + z2;
            z2 = (b2 * x) - (a2 * y);
            return y;
        }
    }
}

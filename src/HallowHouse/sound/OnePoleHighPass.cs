namespace HallowHouse.Sound;

/// <summary>6 dB/octave high-pass: the input minus its low-passed self. At a low cutoff it removes DC.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass lowPass;

    public OnePoleHighPass(double cutoff, int sampleRate)
    {
        lowPass = new OnePoleLowPass(cutoff, sampleRate);
    }

    public void SetCutoff(double cutoff) => lowPass.SetCutoff(cutoff);

    public float Process(float input) => input - lowPass.Process(input);
}

using HallowHouse.Platform.Audio;

namespace HallowHouse.Desktop.Audio;

/// <summary>For machines with no sound device: the voices advance in time and nothing is heard.</summary>
public sealed class SilentAudioOutput(AudioEngine engine) : IAudioOutput
{
    private double owedFrames;

    public string Description => "silent (no sound device)";

    public void Pump(float deltaSeconds)
    {
        owedFrames += deltaSeconds * engine.SampleRate;
        var frames = (int)owedFrames;
        owedFrames -= frames;
        if (frames > 0)
        {
            engine.Discard(frames);
        }
    }

    public void Dispose()
    {
    }
}

using System.Diagnostics;
using HallowHouse.Platform.Audio;

namespace HallowHouse.Desktop.Audio;

/// <summary>
/// For machines with no sound device: the voices advance in time and nothing is heard. Time is
/// taken from a clock of its own, so frames that come late or not at all do not slow the sounds.
/// </summary>
public sealed class SilentAudioOutput(AudioEngine engine) : IAudioOutput
{
    private readonly long started = Stopwatch.GetTimestamp();
    private long framesDone;

    public string Description => "silent (no sound device)";

    public void Pump(float deltaSeconds)
    {
        var due = (long)(Stopwatch.GetElapsedTime(started).TotalSeconds * engine.SampleRate);
        var frames = (int)Math.Min(due - framesDone, engine.SampleRate);
        framesDone = due;
        if (frames > 0)
        {
            engine.Discard(frames);
        }
    }

    public void Dispose()
    {
    }
}

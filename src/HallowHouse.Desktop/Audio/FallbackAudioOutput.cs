/*
 * Forwards to whichever output is current; the first exception out of Pump swaps in a
 * SilentAudioOutput, which moves the same engine's voices on from then.
 */
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop.Audio;

/// <summary>Wraps the device output; if it fails while playing (device unplugged), goes silent for good.</summary>
public sealed class FallbackAudioOutput(IAudioOutput inner, AudioEngine engine, ILog log) : IAudioOutput
{
    private IAudioOutput current = inner;

    public string Description => current.Description;

    public void Pump(float deltaSeconds)
    {
        // The filter lets a failure of the silent output through, as nothing is left to fall back
        // to.
        try
        {
            current.Pump(deltaSeconds);
        }
        catch (Exception e) when (e is not OutOfMemoryException && current is not SilentAudioOutput)
        {
            log.Log($"audio: output failed ({e.GetType().Name}: {e.Message}); continuing silently");
            // Disposed first, so a device callback has stopped mixing before the silent output
            // starts discarding from the engine.
            TryDispose(current);
            current = new SilentAudioOutput(engine);
        }
    }

    public void Dispose() => TryDispose(current);

    private static void TryDispose(IAudioOutput output)
    {
        try
        {
            output.Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
        }
    }
}

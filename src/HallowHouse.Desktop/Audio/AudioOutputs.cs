using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop.Audio;

/// <summary>Opens the sound device, or falls back to silence when there is none or it fails.</summary>
public static class AudioOutputs
{
    public static IAudioOutput Open(AudioEngine engine, ILog log)
    {
        try
        {
            return new DeviceCallbackAudioOutput(engine);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // NoAudioHardwareException, a missing OpenAL, a refused device: play on in silence.
            log.Log($"audio: no sound output ({e.GetType().Name}: {e.Message}); continuing silently");
            return new SilentAudioOutput(engine);
        }
    }
}

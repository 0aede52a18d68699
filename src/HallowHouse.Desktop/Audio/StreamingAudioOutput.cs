using HallowHouse.Platform.Audio;
using Microsoft.Xna.Framework.Audio;
using AudioEngine = HallowHouse.Platform.Audio.AudioEngine;

namespace HallowHouse.Desktop.Audio;

/// <summary>
/// Plays the engine's mix through a streaming sound instance: 44100 Hz mono, 16-bit, kept a few
/// short buffers ahead (about 70 ms) so that a slow frame does not starve it.
/// </summary>
public sealed class StreamingAudioOutput : IAudioOutput
{
    private const int FramesPerBuffer = 1024;
    private const int BuffersAhead = 3;

    private readonly AudioEngine engine;
    private readonly DynamicSoundEffectInstance instance;
    private readonly float[] mix = new float[FramesPerBuffer];
    private readonly byte[] pcm = new byte[FramesPerBuffer * 2];

    public StreamingAudioOutput(AudioEngine engine)
    {
        this.engine = engine;
        instance = new DynamicSoundEffectInstance(engine.SampleRate, AudioChannels.Mono);
        Pump(0);
        instance.Play();
    }

    public string Description => $"streaming {engine.SampleRate} Hz mono";

    public void Pump(float deltaSeconds)
    {
        while (instance.PendingBufferCount < BuffersAhead)
        {
            engine.Mix(mix);
            for (var i = 0; i < mix.Length; i++)
            {
                var sample = (short)Math.Clamp(mix[i] * short.MaxValue, short.MinValue, short.MaxValue);
                pcm[2 * i] = (byte)sample;
                pcm[(2 * i) + 1] = (byte)(sample >> 8);
            }

            instance.SubmitBuffer(pcm);
        }
    }

    public void Dispose()
    {
        instance.Stop();
        instance.Dispose();
    }
}

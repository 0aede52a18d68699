namespace HallowHouse.Desktop.Audio;

/// <summary>Where the mixed sound goes. The device is fed from a thread of its own; <see cref="Pump"/>, once a frame on the main thread, only looks after it.</summary>
public interface IAudioOutput : IDisposable
{
    string Description { get; }

    void Pump(float deltaSeconds);
}

namespace HallowHouse.Desktop.Audio;

/// <summary>Where the mixed sound goes; pumped once a frame on the main thread.</summary>
public interface IAudioOutput : IDisposable
{
    string Description { get; }

    void Pump(float deltaSeconds);
}

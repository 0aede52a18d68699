using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Audio;
using HallowHouse.Desktop.Loop;
using HallowHouse.Desktop.Memory;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Desktop.Startup;

/// <summary>What the frame loop runs on, once the window's device is up and the house is built.</summary>
public sealed class HostParts(GameScene scene, LoopWait wait, MainThreadQueue mainThread, ArtWorkers workers, ArtStore art, FramePresenter presenter, AheadPasses ahead, IAudioOutput audio, MemoryGiveBack memory)
{
    private IAudioOutput audio = audio;

    public GameScene Scene => scene;

    public LoopWait Wait => wait;

    public MainThreadQueue MainThread => mainThread;

    public ArtStore Art => art;

    public FramePresenter Presenter => presenter;

    public AheadPasses Ahead => ahead;

    public MemoryGiveBack Memory => memory;

    public IAudioOutput Audio => audio;

    /// <summary>On the main thread: the sound device, opened on another thread, takes over from the output before it.</summary>
    public void TakeUp(IAudioOutput device)
    {
        audio.Dispose();
        audio = device;
    }

    /// <summary>The scene's routines end and the store flushes the save to disk before the threads and the sound go.</summary>
    public void Shutdown()
    {
        scene.Shutdown();
        (scene.Services.Preferences as IDisposable)?.Dispose();
        workers.Dispose();
        audio.Dispose();
    }
}

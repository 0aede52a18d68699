using System.Collections.Concurrent;

namespace HallowHouse.Desktop.Loop;

/// <summary>Work handed to the main thread from others (a sound loaded), run at the start of the next pass.</summary>
public sealed class MainThreadQueue(LoopWait wait)
{
    private readonly ConcurrentQueue<Action> waiting = new();

    public void Post(Action action)
    {
        waiting.Enqueue(action);
        wait.Wake();
    }

    public void RunWaiting()
    {
        while (waiting.TryDequeue(out var action))
        {
            action();
        }
    }
}

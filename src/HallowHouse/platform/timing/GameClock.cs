namespace HallowHouse.Platform.Timing;

/// <summary>Scene time, advanced by the frame loop; tests advance it by whole frames.</summary>
public sealed class GameClock
{
    public double Now { get; private set; }

    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public void Advance(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        DeltaTime = seconds;
        Now += seconds;
        FrameCount++;
    }
}

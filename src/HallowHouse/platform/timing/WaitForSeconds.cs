namespace HallowHouse.Platform.Timing;

/// <summary>Yielded by a routine to resume after a number of seconds of scene time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

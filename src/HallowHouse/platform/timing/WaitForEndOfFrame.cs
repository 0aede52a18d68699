namespace HallowHouse.Platform.Timing;

/// <summary>Yielded by a routine to resume once the current frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}

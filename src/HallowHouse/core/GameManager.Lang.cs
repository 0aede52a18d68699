namespace HallowHouse.Core;

public sealed partial class GameManager
{
    /// <summary>The display language; also the index into two-element text tables.</summary>
    public enum Lang
    {
        Japanese = 0,
        English = 1,
        MAX = 2,
    }
}

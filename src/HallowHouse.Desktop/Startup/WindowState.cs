using System.Text.Json.Serialization;

namespace HallowHouse.Desktop.Startup;

/// <summary>Where the window was and how big, when the game last closed; the size is the windowed one.</summary>
public sealed record WindowState(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const int MinimumSide = 200;

    /// <summary>False for a size no window could usefully have (a damaged or hand-edited file).</summary>
    [JsonIgnore]
    public bool IsUsable => Width >= MinimumSide && Height >= MinimumSide && Width <= 16384 && Height <= 16384;
}

using HallowHouse.Platform.Scene;

namespace HallowHouse.Platform.UI;

/// <summary>Clips the drawing and the taps of everything below its object to its <see cref="UIRect"/>.</summary>
public sealed class RectMask : Component
{
}

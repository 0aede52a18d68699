using HallowHouse.Platform.Scene;

namespace HallowHouse.Platform.UI;

/// <summary>Something drawn in its object's <see cref="UIRect"/>. A raycast target catches taps, even at alpha 0.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;
}

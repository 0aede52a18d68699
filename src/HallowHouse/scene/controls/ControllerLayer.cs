using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Controls;

/// <summary>The controller's focus and its ring, in a root of their own drawn over everything else.</summary>
public static class ControllerLayer
{
    public const string RootName = "Controller";

    /// <summary>Makes the layer as the last (topmost) root; call it after every other root is made.</summary>
    public static ControllerFocus Attach(GameScene scene)
    {
        var root = scene.CreateRoot(RootName);
        var ring = root.Widget("FocusRing", 0, 0, 1, 1);
        var image = ring.WithImage("ui/FocusRing");
        image.Type = ImageType.Sliced;
        // Taps pass through the ring to what it surrounds.
        image.RaycastTarget = false;
        ring.SetActive(false);
        var focus = root.AddComponent<ControllerFocus>();
        focus.Ring = ring;
        return focus;
    }
}

using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Input;

/// <summary>
/// Presses a button as a tap at its centre would: only when the button is shown, interactable and
/// the control a tap there reaches (nothing covers it). The press goes through the input router, so
/// a key does exactly what the tap does.
/// </summary>
public static class ControlPress
{
    /// <summary>True when a tap at the centre of the object would reach its button.</summary>
    public static bool CanPress(GameScene scene, SceneObject obj) =>
        obj.ActiveInHierarchy
        && obj.GetComponent<Button>() is { Interactable: true } button
        && ReferenceEquals(scene.Input.ControlAt(obj.WorldPosition), button);

    /// <summary>Taps the centre of the object when <see cref="CanPress"/> allows it; tells whether it did.</summary>
    public static bool TryPress(GameScene scene, SceneObject obj)
    {
        if (!CanPress(scene, obj))
        {
            return false;
        }

        scene.Input.Tap(obj.WorldPosition);
        return true;
    }
}

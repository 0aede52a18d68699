using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Hud;

namespace HallowHouse.Scene.Controls;

/// <summary>
/// Which on-screen control each key presses. A key presses the first of its candidates that a tap
/// at its centre would reach, so a key does nothing while its control is hidden or covered.
/// </summary>
public static class KeyControls
{
    /// <summary>
    /// Escape closes the topmost pop-up, else goes back. Pop-ups are listed from the last drawn (the
    /// topmost) down; the covered ones are passed over by the press itself.
    /// </summary>
    private static readonly string[] EscapeCandidates =
    [
        "Pages/Title/ConfirmNewGame/Frame/NoButton",
        "Popups/Settings/CloseButton",
        "Popups/Error/CloseButton",
        "Popups/WatchAds/AdCancelButton",
        "Popups/Hint/CloseButton",
        "Popups/ScreenShot/zoomWindow/CloseButton",
        "Popups/ZoomItem/Close",
        "HUD/BackArrow",
    ];

    public static GameKey Slot(int number) =>
        number is >= 1 and <= InventoryBarBuilder.SlotCount
            ? GameKey.Slot1 + (number - 1)
            : throw new ArgumentOutOfRangeException(nameof(number), number, "Slots are numbered 1 to 12.");

    /// <summary>The paths of the controls the key may press, in the order they are tried.</summary>
    public static IReadOnlyList<string> CandidatesFor(GameKey key)
    {
        var slot = key - GameKey.Slot1;
        if (slot is >= 0 and < InventoryBarBuilder.SlotCount)
        {
            return [$"HUD/InventoryBar/Slot{slot}"];
        }

        return key switch
        {
            GameKey.Escape => EscapeCandidates,
            GameKey.Left => ["HUD/LeftArrow"],
            GameKey.Right => ["HUD/RightArrow"],
            GameKey.Hint => ["HUD/ToolBar/HintButton"],
            GameKey.Camera => ["HUD/ToolBar/CameraButton"],
            _ => [],
        };
    }

    /// <summary>Presses the key's control; returns the object pressed, or null when none could be.</summary>
    public static SceneObject? Press(GameScene scene, GameKey key)
    {
        foreach (var path in CandidatesFor(key))
        {
            if (scene.Find(path) is { } obj && ControlPress.TryPress(scene, obj))
            {
                return obj;
            }
        }

        return null;
    }
}

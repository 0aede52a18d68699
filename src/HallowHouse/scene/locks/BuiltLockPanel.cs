using HallowHouse.Locks;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Scene.Locks;

/// <summary>
/// What the lock-panel builder made. The elements of the opened view (and the lock-view elements the
/// lock itself does not use) are left to the house builder, which knows their roles.
/// </summary>
public sealed record BuiltLockPanel(
    SceneObject Root,
    ObjWithPasswqrd Locked,
    KeyPanel Lock,
    SceneObject PasswordPanel,
    SceneObject ClearPanel,
    IReadOnlyList<string> Problems);

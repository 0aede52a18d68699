using HallowHouse.Platform.Scene;

namespace HallowHouse.Scene.House;

/// <summary>The two views of a lock panel: the lock ("PasswordPanel") and the opened object ("ClearPanel").</summary>
public sealed record LockPanelViews(SceneObject PasswordPanel, SceneObject ClearPanel);

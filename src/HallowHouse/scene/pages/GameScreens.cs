using HallowHouse.Album;
using HallowHouse.Hints;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Scene.Pages;

/// <summary>What the screens builder made, for the composition root and tests.</summary>
public sealed record GameScreens(
    SceneObject Title,
    SceneObject Guide,
    SceneObject Ending,
    SettingsPage Settings,
    Hint Hint,
    SceneObject WatchAds,
    SceneObject Error,
    ScreenShot Album,
    SceneObject ToolBar);

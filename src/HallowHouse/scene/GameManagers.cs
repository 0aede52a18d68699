using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Scene;

/// <summary>The managers the rest of the scene is wired to.</summary>
public sealed record GameManagers(SceneObject Root, GameManager Game, SEManager Effects, BGMManager Music, GoogleAds Ads);

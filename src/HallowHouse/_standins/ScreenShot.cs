using HallowHouse.Platform.Scene;

namespace HallowHouse.Album;

/// <summary>Stand-in: only the member the navigation calls; records the calls.</summary>
public sealed class ScreenShot : Component
{
    public static ScreenShot instance = null!;

    public readonly List<string> calls = [];

    public override void Awake() => instance = this;

    public void onClickZoomClose() => calls.Add("onClickZoomClose");
}

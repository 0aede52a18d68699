/*
 * Turns panel requests into lines of text, in call order, reachable through instance once Awake
 * has run.
 */
using HallowHouse.Platform.Scene;

namespace HallowHouse.Navigation;

/// <summary>Stand-in: records the calls the game manager makes.</summary>
public sealed partial class PanelManager : Component
{
    public static PanelManager instance = null!;

    /// <summary>
    /// While this is null, requests are dropped without an error.
    /// </summary>
    public List<string>? calls;

    public override void Awake() => instance = this;

    public void ShowPanel(Panel panel) => calls?.Add($"PanelManager.ShowPanel {panel}");

    public void OnClickBackArrow() => calls?.Add("PanelManager.OnClickBackArrow");
}

/*
 * Moves between panels by shifting this component's own object until the wanted panel lies at the
 * view's origin. Start looks the panel objects up by name, and must run before ShowPanel, which
 * finds only null entries until then. Side arrows (through WalkTo), the back arrow and PanelMover
 * all end in ShowPanel, which updates the current panel, the position, the arrows and any side
 * effect, in that order. Zooming writes the same position and scale, with currentZoomPanel
 * recording that it is in force.
 */
using System.Numerics;
using HallowHouse.Album;
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Navigation;

/// <summary>
/// Shows one panel of the plane at a time by moving the whole container under the view (panels
/// are never hidden), sets the three arrows to fit it, and walks the rooms with the side arrows.
/// </summary>
public sealed partial class PanelManager : Component
{
    /// <summary>The running scene's PanelManager, published in <see cref="Awake"/>.</summary>
    public static PanelManager instance
    {
        // LookAhead and ShownView still test this for null, despite the non-null type.
        get => SceneContext.Instance<PanelManager>()!;
        private set => SceneContext.Publish(value);
    }

    /// <summary>
    /// Indexed by Panel value; an entry stays null when the scene has no object of that name, so
    /// readers must check.
    /// </summary>
    public SceneObject?[] panelList = new SceneObject?[(int)Panel.MAX];

    public Panel currentPanel = Panel.Room1;

    /// <summary>
    /// Equals currentPanel after a panel is shown again in place, as happens when the back arrow
    /// leaves a zoom.
    /// </summary>
    public Panel previousPanel = Panel.NONE;

    /// <summary>
    /// Non-null while zoomed in: Zoom refuses to start when it is set, and UnZoom clears it.
    /// </summary>
    public ZoomPanel? currentZoomPanel;

    public SceneObject rightArrow = null!;

    public SceneObject leftArrow = null!;

    public SceneObject backArrow = null!;

    public ZoomItem? zoomItem;

    public override void Awake() => instance = this;

    public override void Start()
    {
        HideArrows();
        ShowLeftRightArrows();
        panelList = new SceneObject?[(int)Panel.MAX];
        // Panel names double as object names, so renaming an enum member without its scene object
        // leaves that entry null.
        for (var type = Panel.Room1; type < Panel.MAX; type++)
        {
            var name = type.ToString();
            if (SceneObject.Find("RoomCanvas/" + name) is { } room)
            {
                panelList[(int)type] = room;
            }

            // Searched second, so an object here wins over one of the same name under RoomCanvas.
            if (SceneObject.Find("KeyPanelCanvas/" + name) is { } lockPanel)
            {
                panelList[(int)type] = lockPanel;
            }
        }
    }

    /// <summary>Shows a panel; a value that names no panel of the scene changes nothing.</summary>
    public void ShowPanel(Panel nextPanel)
    {
        // The range test comes first because it guards the array index.
        if (nextPanel is < Panel.Room1 or >= Panel.MAX || panelList[(int)nextPanel] is not { } panelObj)
        {
            return;
        }

        previousPanel = currentPanel;
        currentPanel = nextPanel;

        // The container moves opposite to the panel: one at (1080, 0) puts the container at
        // (-1080, 0), which brings the panel to the origin.
        var position = panelObj.LocalPosition;
        SceneObject.LocalPosition = new Vector3(-position.X, -position.Y, 0);

        HideArrows();
        // The back arrow alone is the default; SetArrowsFor then changes it for the six rooms
        // only.
        backArrow.SetActive(true);
        SetArrowsFor(nextPanel);
        // Runs on each showing, so leaving a zoom on a sequence lock's panel empties its entry
        // too.
        PerformSideEffect(nextPanel);
        SceneObject.LocalScale = new Vector3(1, 1, 0);
    }

    public void HideArrows()
    {
        leftArrow.SetActive(false);
        rightArrow.SetActive(false);
        backArrow.SetActive(false);
    }

    public void ShowLeftRightArrows()
    {
        leftArrow.SetActive(true);
        rightArrow.SetActive(true);
    }

    public void OnClickRightArrow() => WalkTo(RoomToTheRight(currentPanel));

    public void OnClickLeftArrow() => WalkTo(RoomToTheLeft(currentPanel));

    /// <summary>
    /// Gives null both for a value out of range and for a panel with no object, so a caller may
    /// pass any Panel.
    /// </summary>
    public SceneObject? GetPanelObj(Panel type) => type is >= Panel.Room1 and < Panel.MAX ? panelList[(int)type] : null;

    public Panel GetCurrentPanel() => currentPanel;

    public ZoomPanel? GetCurrentZoomPanel() => currentZoomPanel;

    /// <summary>
    /// Two separate rings, Room1 to Room4 and Room5 with Room6. Other panels give NONE, which
    /// WalkTo ignores.
    /// </summary>
    private static Panel RoomToTheRight(Panel from) => from switch
    {
        Panel.Room1 => Panel.Room2,
        Panel.Room2 => Panel.Room3,
        Panel.Room3 => Panel.Room4,
        Panel.Room4 => Panel.Room1,
        Panel.Room5 => Panel.Room6,
        Panel.Room6 => Panel.Room5,
        _ => Panel.NONE,
    };

    /// <summary>
    /// Must stay the inverse of RoomToTheRight; in the ring of two, both arrows lead to the same
    /// room.
    /// </summary>
    private static Panel RoomToTheLeft(Panel from) => from switch
    {
        Panel.Room1 => Panel.Room4,
        Panel.Room2 => Panel.Room1,
        Panel.Room3 => Panel.Room2,
        Panel.Room4 => Panel.Room3,
        Panel.Room5 => Panel.Room6,
        Panel.Room6 => Panel.Room5,
        _ => Panel.NONE,
    };

    /// <summary>
    /// The item zoom and the screenshot view are closed even when there is no room to walk to.
    /// </summary>
    private void WalkTo(Panel room)
    {
        zoomItem?.CloseZoomPanel();
        ScreenShot.instance.onClickZoomClose();
        if (room != Panel.NONE)
        {
            ShowPanel(room);
        }
    }

    /// <summary>
    /// Relies on ShowPanel having left only the back arrow on: Room1 to Room4 swap it for the side
    /// arrows, Room5 and Room6 show all three.
    /// </summary>
    private void SetArrowsFor(Panel panel)
    {
        switch (panel)
        {
            case Panel.Room1 or Panel.Room2 or Panel.Room3 or Panel.Room4:
                ShowLeftRightArrows();
                backArrow.SetActive(false);
                break;
            case Panel.Room5 or Panel.Room6:
                ShowLeftRightArrows();
                break;
        }
    }

    private void PerformSideEffect(Panel panel)
    {
        switch (panel)
        {
            case Panel.Room2_Window:
                MarkSeen(KeyPanel.PassHint.Castle);
                break;
            case Panel.Room1_PhotoFrame:
                MarkSeen(KeyPanel.PassHint.CardClub);
                break;
            case Panel.Room4_Owl:
                MarkSeen(KeyPanel.PassHint.Owl);
                break;
            case Panel.Room5_OvenFire:
                SEManager.instance.PlaySound(SEManager.Type.LockerOpen);
                break;
            case Panel.Room6_Picture:
                MarkSeen(KeyPanel.PassHint.Picture);
                break;
            case Panel.KeyPanel_Drawer2 or Panel.KeyPanel_Lamp:
                // The sequence locks always start empty when their panel is entered.
                panelList[(int)panel]?.Find("PasswordPanel")?.GetComponent<KeyPanelSequence>()?.InitPassword();
                break;
            case Panel.Room2_Spider:
                MarkSeen(KeyPanel.PassHint.Spider);
                break;
            case Panel.Room3_Invitation:
                MarkSeen(KeyPanel.PassHint.Invitation);
                break;
            case Panel.Room1_Witch:
                MarkSeen(KeyPanel.PassHint.Witch);
                break;
        }
    }

    private static void MarkSeen(KeyPanel.PassHint topic) => SaveManager.instance.SetCheckHintFlag((int)topic);
}

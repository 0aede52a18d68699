using HallowHouse.Album;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Navigation;

public sealed partial class PanelManager
{
    /// <summary>
    /// Tidies the view (pop-ups, sound, zoom, slid props) and then leaves the zoom or goes to the
    /// parent panel. The new-game reset calls it too, to start from a clean view.
    /// </summary>
    public void OnClickBackArrow()
    {
        zoomItem?.CloseZoomPanel();
        ScreenShot.instance.onClickZoomClose();
        SEManager.instance.StopSound();

        var wasZoomed = currentZoomPanel is not null;
        if (wasZoomed)
        {
            UnZoom();
        }

        var panelObj = panelList[(int)currentPanel];
        if (panelObj is null)
        {
            return;
        }

        foreach (var child in panelObj.Children.ToArray())
        {
            child.GetComponent<MoveObj>()?.MoveReset();
        }

        HideArrows();
        ShowLeftRightArrows();
        ShowPanel(wasZoomed ? currentPanel : ParentOf(currentPanel));
    }

    /// <summary>The panel the back arrow leads to; the ground-floor rooms lead to themselves.</summary>
    private static Panel ParentOf(Panel panel) => panel switch
    {
        Panel.Room5 or Panel.Room6 => Panel.Room2,
        Panel.Room1_Window or Panel.Room1_Shelf or Panel.Room1_Sofa or Panel.Room1_UnderSofa => Panel.Room1,
        Panel.Room1_Pumpkin or Panel.Room1_Cupboard or Panel.Room1_Book or Panel.Room1_PhotoFrame => Panel.Room1_Shelf,
        Panel.Room2_Window or Panel.Room2_Door or Panel.Room2_Pumpkin => Panel.Room2,
        Panel.Room3_Chest or Panel.Room3_Lamp or Panel.Room3_Plant or Panel.Room3_Door => Panel.Room3,
        Panel.Room4_Doll or Panel.Room4_Cage or Panel.Room4_Box or Panel.Room4_Fireplace or Panel.Room4_Owl => Panel.Room4,
        Panel.Room5_WaterJar or Panel.Room5_Oven or Panel.Room5_Herb or Panel.Room5_Coffin => Panel.Room5,

        // The oven's inside is reached through the open oven door, so back returns to the oven.
        Panel.Room5_OvenFire or Panel.Room5_Cookie or Panel.KeyPanel_Oven or Panel.Room5_Pot => Panel.Room5_Oven,
        Panel.Room6_Chest or Panel.Room6_Sofa or Panel.Room6_Picture or Panel.Room6_Table => Panel.Room6,
        Panel.KeyPanel_Pumpkin => Panel.Room1_Pumpkin,
        Panel.KeyPanel_Cupboard1 => Panel.Room1_Shelf,
        Panel.KeyPanel_Cupboard2 or Panel.KeyPanel_Drawer4 or Panel.KeyPanel_Drawer5 or Panel.KeyPanel_Drawer6 => Panel.Room6_Chest,
        Panel.KeyPanel_Basement => Panel.Room2_Pumpkin,
        Panel.KeyPanel_Closet or Panel.Room2_Spider => Panel.Room2_Door,
        Panel.KeyPanel_Clock or Panel.KeyPanel_Lamp => Panel.Room3,
        Panel.KeyPanel_Drawer1 or Panel.KeyPanel_Drawer2 or Panel.KeyPanel_Drawer3 or Panel.Room3_Invitation => Panel.Room3_Chest,
        Panel.KeyPanel_Box => Panel.Room4,
        Panel.Room1_Witch => Panel.Room1_Window,
        _ => panel,
    };
}

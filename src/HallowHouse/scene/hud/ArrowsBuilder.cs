using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Hud;

/// <summary>
/// Builds the left and right arrows at mid-height of the room view near its edges and the back
/// arrow at its bottom centre. The parent's origin is the centre of the room view.
/// </summary>
public static class ArrowsBuilder
{
    private const float Edge = RoomViewBuilder.Size / 2;
    private const float SideWidth = 120;
    private const float SideHeight = 200;
    private const float BackWidth = 200;
    private const float BackHeight = 120;

    public static NavigationArrows Build(SceneObject parent)
    {
        var left = parent.Widget("LeftArrow", -Edge + (SideWidth / 2), 0, SideWidth, SideHeight);
        left.WithImage("ui/ArrowLeft");
        left.WithButton(() => PanelManager.instance.OnClickLeftArrow());

        var right = parent.Widget("RightArrow", Edge - (SideWidth / 2), 0, SideWidth, SideHeight);
        right.WithImage("ui/ArrowRight");
        right.WithButton(() => PanelManager.instance.OnClickRightArrow());

        var back = parent.Widget("BackArrow", 0, -Edge + (BackHeight / 2), BackWidth, BackHeight);
        back.WithImage("ui/ArrowBack");
        back.WithButton(() => PanelManager.instance.OnClickBackArrow());

        return new NavigationArrows(left, right, back);
    }
}

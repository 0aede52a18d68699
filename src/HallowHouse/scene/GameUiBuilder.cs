using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Hud;
using HallowHouse.Scene.Pages;

namespace HallowHouse.Scene;

/// <summary>Builds the roots "HUD", "Popups" and "Pages" over a room view and wires them to it and to the managers.</summary>
public static class GameUiBuilder
{
    public static GameUi Build(GameScene scene, RoomViewParts view, GameManagers managers)
    {
        var hud = scene.CreateRoot("HUD");
        var arrows = ArrowsBuilder.Build(hud);
        arrows.AttachTo(view.PanelManager);
        var box = InventoryBarBuilder.Build(hud);

        var popups = scene.CreateRoot("Popups");
        var zoom = ItemZoomPopupBuilder.Build(popups);
        box.zoomItem = zoom;
        view.PanelManager.zoomItem = zoom;
        var screens = GameScreensBuilder.Build(
            popups, scene.CreateRoot("Pages"), hud, managers.Game, managers.Ads, managers.Music, zoom.SceneObject);
        return new GameUi(arrows, box, zoom, screens);
    }
}

/*
 * Lays out four picture buttons on one bar and connects their taps to the game and the album;
 * Build makes the bar and Tool makes each button on it.
 */
using HallowHouse.Album;
using HallowHouse.Core;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Scene.Pages;

/// <summary>The tool bar above the room view: hint, camera, album and settings.</summary>
public static class ToolBarBuilder
{
    /// <summary>Centre of the tool bar band (canvas rows 180-300).</summary>
    public const float BarY = 620;

    public static SceneObject Build(SceneObject parent, GameManager game, ScreenShot album)
    {
        var bar = parent.Widget("ToolBar", 0, BarY, 1080, 120);
        bar.WithImage("ui/ToolBar");
        // The four centres are 260 apart and symmetrical about the middle: -390, -130, 130, 390.
        // With 110 wide buttons that leaves gaps of 150.
        Tool(bar, "HintButton", -390, "ui/ToolHint", game.OnClickHintButton);
        Tool(bar, "CameraButton", -130, "ui/ToolCamera", album.onClickCamera);
        // This tap needs both objects, so a lambda calls the game first and the album second.
        Tool(bar, "AlbumButton", 130, "ui/ToolAlbum", () =>
        {
            game.ShowScreenShot();
            album.ShowScreenShot();
        });
        Tool(bar, "SettingsButton", 390, "ui/ToolSettings", game.ShowSettings);
        return bar;
    }

    private static void Tool(SceneObject bar, string name, float x, string artId, Action onClick)
    {
        var tool = bar.Widget(name, x, 0, 110, 110);
        tool.WithImage(artId);
        tool.WithButton(onClick);
    }
}

using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.House;

/// <summary>A lock panel that only shows its pictures: the closed lock and the opened object, no controls.</summary>
public sealed class PictureLockPanelFactory : ILockPanelFactory
{
    public LockPanelViews Build(SceneObject panel, PanelSheet sheet)
    {
        var password = View(panel, "PasswordPanel", sheet.PasswordArt);
        var clear = View(panel, "ClearPanel", sheet.Clear?.Art);
        return new LockPanelViews(password, clear);
    }

    private static SceneObject View(SceneObject panel, string name, string? art)
    {
        var view = panel.Widget(name, 0, 0, SheetRect.PanelSize, SheetRect.PanelSize);
        if (art is not null)
        {
            view.WithImage(art);
        }

        return view;
    }
}

using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.House;

/// <summary>
/// Builds the lock of a lock panel. The house builder makes the panel object "KeyPanel_&lt;Type&gt;" and
/// hands it over with its sheet; the factory adds, as children of the panel and in this order, the lock
/// view "PasswordPanel" and the opened view "ClearPanel", each centred on the panel and as large as it
/// (1080 x 1080), and puts the locked object's components where they belong. It builds the lock's own
/// controls from the sheet's password group, including that group's "reset" elements. The house builder
/// then adds every other element of the password group to the PasswordPanel, the clear group's elements
/// to the ClearPanel, and the sheet's own elements to the panel, over both views.
/// </summary>
public interface ILockPanelFactory
{
    LockPanelViews Build(SceneObject panel, PanelSheet sheet);
}

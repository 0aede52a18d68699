using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Scene;
using HallowHouse.Scene.Controls;

namespace HallowHouse.Desktop.Startup;

/// <summary>
/// The house made ready on a thread of its own while SDL and GL start up, neither needing the
/// other: sheets read, objects made, and every component awakened and started, which the first
/// frame would otherwise do on the main thread.
/// </summary>
public static class HouseBuilding
{
    public static Task<GameScene> Begin(HostPaths paths, IScreen screen, ILog log) => Task.Run(() =>
    {
        var (services, ads) = HostServices.Create(paths, screen, log);
        var built = HouseScene.Create(services);
        ads.Attach(built);
        ControllerLayer.Attach(built);
        built.StartScene();
        return built;
    });
}

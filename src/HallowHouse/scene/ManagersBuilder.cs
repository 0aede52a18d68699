/*
 * Creates one root, gives each manager a child object of its own, and returns the components that
 * the later wiring takes. The save manager and the item generator are attached too but left out of
 * the result, so GameManagers holds no direct reference to them.
 */
using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Items;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Scene;

/// <summary>The root "Managers": the save and game managers, the item generator, the two sound players and the ads.</summary>
public static class ManagersBuilder
{
    public static GameManagers Build(GameScene scene)
    {
        var managers = scene.CreateRoot("Managers");
        managers.Group("SaveManager").AddComponent<SaveManager>();
        var game = managers.Group("GameManager").AddComponent<GameManager>();
        managers.Group("ItemGenerator").AddComponent<ItemGenerator>();
        var se = managers.Group("SEManager");
        // The source is added before its manager, so it is already on the object when SEManager
        // joins it.
        se.AddComponent<AudioSource>().OutputGroup = "SE";
        var effects = se.AddComponent<SEManager>();
        var bgm = managers.Group("BGMManager");
        var music = bgm.AddComponent<AudioSource>();
        music.OutputGroup = "BGM";
        music.Loop = true;
        var bgmManager = bgm.AddComponent<BGMManager>();
        var ads = managers.Group("GoogleAds").AddComponent<GoogleAds>();
        return new GameManagers(managers, game, effects, bgmManager, ads);
    }
}

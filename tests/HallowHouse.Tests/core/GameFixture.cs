using HallowHouse.Album;
using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Items;
using HallowHouse.Navigation;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene.Pages;
using HallowHouse.Settings;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Core;

/// <summary>
/// The game flow in a small scene: the managers, a room with its background, the real pages and
/// pop-ups, and whatever room objects a test adds before start. Every call the flow makes into the
/// other subsystems is written to <see cref="Calls"/>.
/// </summary>
public sealed class GameFixture
{
    public GameFixture(MemoryPreferences? preferences = null, AppSettings? settings = null, Action<GameFixture>? room = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        World = new TestWorld(Preferences, settings);
        var root = World.Root;
        var managers = root.Group("Managers");
        managers.Group("SaveManager").AddComponent<SaveManager>();
        Game = managers.Group("GameManager").AddComponent<GameManager>();
        managers.Group("ItemGenerator").AddComponent<ItemGenerator>();
        var se = managers.Group("SEManager");
        se.AddComponent<AudioSource>().OutputGroup = "SE";
        se.AddComponent<SEManager>();
        var bgm = managers.Group("BGMManager");
        var music = bgm.AddComponent<AudioSource>();
        music.OutputGroup = "BGM";
        music.Loop = true;
        music.Clip = new AudioClip("music", new float[4410], 44100);
        Music = bgm.AddComponent<BGMManager>();
        Ads = managers.Group("GoogleAds").AddComponent<GoogleAds>();
        managers.Group("ItemBox").AddComponent<ItemBox>().calls = Calls;
        managers.Group("PanelManager").AddComponent<PanelManager>().calls = Calls;

        var roomView = root.Widget("RoomView", 0, 0, 1080, 1080);
        Room = roomView.Group("Room1");
        Room.Group("BackGround");

        var hud = root.Group("HUD");
        var popups = root.Group("Popups");
        ZoomItem = popups.Group("ZoomItem");
        var pages = root.Group("Pages");
        Screens = GameScreensBuilder.Build(popups, pages, hud, Game, Ads, Music, ZoomItem);
        room?.Invoke(this);
    }

    public List<string> Calls { get; } = [];

    public MemoryPreferences Preferences { get; }

    public TestWorld World { get; }

    public GameManager Game { get; }

    public BGMManager Music { get; }

    public GoogleAds Ads { get; }

    public SceneObject Room { get; }

    public SceneObject ZoomItem { get; }

    public GameScreens Screens { get; }

    public ScreenShot Album => Screens.Album;

    public HallowHouse.Settings.Settings Settings => Screens.Settings;

    public SaveManager Save => SaveManager.instance;

    public bool MusicPlaying => Music.audioSource?.IsPlaying == true;

    /// <summary>The stored record read back, or null when nothing is stored.</summary>
    public SaveData? Stored =>
        Preferences.GetString(SaveManager.SAVE_KEY) is { } text ? SaveDataFormat.Read(text, out _) : null;

    public static MemoryPreferences StoredRecord(Action<SaveData> fill)
    {
        var data = new SaveData();
        fill(data);
        var prefs = new MemoryPreferences();
        prefs.SetString(SaveManager.SAVE_KEY, SaveDataFormat.Write(data));
        return prefs;
    }

    public GameFixture Start()
    {
        World.Start();
        return this;
    }

    /// <summary>A room object of the given name under Room1 carrying the component, its calls recorded.</summary>
    public SceneObject Add<T>(string name, SceneObject? parent = null)
        where T : Component, new()
    {
        var obj = (parent ?? Room).Group(name);
        var component = obj.AddComponent<T>();
        typeof(T).GetField("calls")?.SetValue(component, Calls);
        return obj;
    }

    /// <summary>The title page's new game, then the guide's start.</summary>
    public void NewGame()
    {
        World.Tap("Pages/Title/NewGameButton");
        World.Tap("Pages/Guide/StartButton");
    }

    public void Continue() => World.Tap("Pages/Title/ContinueButton");

    public bool Shown(string path) => World.Obj(path).ActiveSelf;
}

using System.Numerics;
using HallowHouse.Album;
using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Navigation;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;
using HallowHouse.Scene;
using HallowHouse.Scene.Hud;
using HallowHouse.Scene.Pages;
using HallowHouse.Settings;
using HallowHouse.Tests.Support;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Core;

/// <summary>
/// The game flow in a small house: the managers, the real room view with "Room1" and its
/// background, the arrows, the inventory, the pages and pop-ups, and whatever room objects, panels,
/// locks or book a test adds before start. Sounds played are recorded by clip name.
/// </summary>
public sealed class GameFixture
{
    private const float PanelSpacing = 1200;
    private const float ObjectPitch = 150;
    private const float ObjectSize = 120;
    private int objectsPlaced;

    public GameFixture(MemoryPreferences? preferences = null, AppSettings? settings = null, Action<GameFixture>? room = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        World = new TestWorld(Preferences, settings);
        View = RoomViewBuilder.Build(World.Root);

        var managers = ManagersBuilder.Build(World.Scene);
        Game = managers.Game;
        Music = managers.Music;
        Ads = managers.Ads;
        SilentClips.GiveTo(managers.Effects, Music);
        World.Services.Audio.ClipStarted += clip => Played.Add(clip.Name);

        Room = AddPanel(Panel.Room1);
        Room.Group("BackGround");

        var ui = GameUiBuilder.Build(World.Scene, View, managers);
        Arrows = ui.Arrows;
        Box = ui.Box;
        Zoom = ui.Zoom;
        ZoomItem = ui.Zoom.SceneObject;
        Screens = ui.Screens;
        room?.Invoke(this);
    }

    public MemoryPreferences Preferences { get; }

    public TestWorld World { get; }

    public RoomViewParts View { get; }

    public GameManager Game { get; }

    public BGMManager Music { get; }

    public GoogleAds Ads { get; }

    public NavigationArrows Arrows { get; }

    public ItemBox Box { get; }

    public ZoomItem Zoom { get; }

    public SceneObject Room { get; }

    public SceneObject ZoomItem { get; }

    public GameScreens Screens { get; }

    public List<string> Played { get; } = [];

    public PanelManager Panels => View.PanelManager;

    public ScreenShot Album => Screens.Album;

    public SettingsPage Settings => Screens.Settings;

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

    /// <summary>An empty panel under its canvas, laid out on a grid so no two overlap, or where given.</summary>
    public SceneObject AddPanel(Panel panel, Vector2? place = null)
    {
        var name = panel.ToString();
        var canvas = name.StartsWith("KeyPanel_", StringComparison.Ordinal) ? View.KeyPanelCanvas : View.RoomCanvas;
        var at = place ?? new Vector2((int)panel % 10 * PanelSpacing, -((int)panel / 10) * PanelSpacing);
        var obj = canvas.Widget(name, at.X, at.Y, RoomViewBuilder.Size, RoomViewBuilder.Size);
        obj.WithImage("panels/" + name);
        return obj;
    }

    /// <summary>A pickup of the kind, named after it, lying in Room1 (or on the given object).</summary>
    public PickupObj AddPickup(Item.Type kind, SceneObject? on = null)
    {
        var obj = PlaceObject(kind.ToString(), on);
        obj.WithImage("items/" + kind);
        var pickup = obj.AddComponent<PickupObj>();
        pickup.type = kind;
        obj.WithButton(pickup.OnClickThis);
        return pickup;
    }

    /// <summary>A key-item spot in Room1, named after its type, showing the picture "&lt;type&gt;Result" once solved.</summary>
    public KeyItem AddSpot(KeyItem.Type type, Item.Type expects)
    {
        var obj = PlaceObject(type.ToString(), null);
        obj.WithTapArea();
        var spot = obj.AddComponent<KeyItem>();
        spot.type = type;
        spot.keyItem = expects;
        spot.targetPanel = [Room.Widget(type + "Result", obj.LocalPosition.X, obj.LocalPosition.Y - 400, 60, 60)];
        obj.WithButton(spot.OnClick);
        return spot;
    }

    /// <summary>
    /// The locked object "KeyPanel_&lt;type&gt;" as a lock panel: its "PasswordPanel" carries a row of
    /// digit wheels "Button0" … with their "Text" labels, its "ClearPanel" the opened view.
    /// </summary>
    public ObjWithPasswqrd AddLock(ObjWithPasswqrd.Type type, string password)
    {
        var root = AddPanel(Enum.Parse<Panel>("KeyPanel_" + type));
        var obj = root.AddComponent<ObjWithPasswqrd>();
        obj.type = type;
        var passwordPanel = root.Group("PasswordPanel");
        root.Widget("ClearPanel", 0, 0, RoomViewBuilder.Size, RoomViewBuilder.Size).WithImage("panels/Open");
        var digits = passwordPanel.AddComponent<KeyPanelDigit>();
        digits.objWithPassword = obj;
        digits.password = password;
        var count = password.Split(',').Length;
        for (var i = 0; i < count; i++)
        {
            var control = passwordPanel.Widget($"Button{i}", (i * 200) - 300, 0, 160, 300);
            control.WithTapArea();
            control.WithButton(digits.OnClickButton, i);
            control.Widget("Text", 0, 0, 100, 100).WithLabel("?");
            digits.passButton.Add(control);
        }

        return obj;
    }

    /// <summary>The book on its own panel "Room1_Book", one picture per page.</summary>
    public Book AddBook()
    {
        var panel = AddPanel(Panel.Room1_Book);
        var obj = panel.Widget("Book", 0, 0, 600, 600);
        obj.WithTapArea();
        var book = obj.AddComponent<Book>();
        book.page = [.. Enum.GetValues<Book.Type>().Where(t => t != Book.Type.MAX).Select(t => obj.Widget("Page" + t, 0, 0, 500, 500))];
        obj.WithButton(book.OnClick);
        return book;
    }

    /// <summary>The title page's new game ("Yes" when it asks first), then the guide's start.</summary>
    public void NewGame()
    {
        World.Tap("Pages/Title/NewGameButton");
        if (Shown("Pages/Title/ConfirmNewGame"))
        {
            World.Tap("Pages/Title/ConfirmNewGame/Frame/YesButton");
        }

        World.Tap("Pages/Guide/StartButton");
    }

    public void Continue() => World.Tap("Pages/Title/ContinueButton");

    /// <summary>Shows the panel holding the object, then taps the object as a player would.</summary>
    public void TapInRoom(SceneObject obj)
    {
        if (ZoomItem.ActiveSelf)
        {
            World.Tap("Popups/ZoomItem/Close");
        }

        var panel = obj;
        while (panel.Parent is { } parent && parent != View.RoomCanvas && parent != View.KeyPanelCanvas)
        {
            panel = parent;
        }

        Panels.ShowPanel(Enum.Parse<Panel>(panel.Name));
        World.Tap(obj);
    }

    public void TapSlot(int index) => World.Tap($"HUD/InventoryBar/Slot{index}");

    public void Select(Item.Type kind) => TapSlot(Array.FindIndex(Box.slot, s => s.GetItemType() == kind));

    /// <summary>The kinds in the slots, in slot order, then <see cref="Item.Type.NONE"/> for the empty ones.</summary>
    public Item.Type[] Carried() => [.. Box.slot.Select(s => s.GetItemType())];

    /// <summary>The kinds carried, in slot order, without the empty slots.</summary>
    public Item.Type[] CarriedKinds() => [.. Carried().Where(k => k != Item.Type.NONE)];

    public string LockLabel(ObjWithPasswqrd lockedObject, int position) =>
        lockedObject.SceneObject.Find($"PasswordPanel/Button{position}/Text")!.GetComponent<Label>()!.Text;

    public bool Shown(string path) => World.Obj(path).ActiveSelf;

    private SceneObject PlaceObject(string name, SceneObject? on)
    {
        var column = objectsPlaced % 5;
        var row = objectsPlaced / 5;
        objectsPlaced++;
        return (on ?? Room).Widget(name, (column - 2) * ObjectPitch, 300 - (row * ObjectPitch), ObjectSize, ObjectSize);
    }
}

using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Navigation;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene;
using HallowHouse.Scene.House;
using HallowHouse.Settings;
using HallowHouse.Tests.Reliability;
using HallowHouse.Tests.Support;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Scene;

/// <summary>
/// The whole game as the host builds it, played by taps only: every tap goes through hit testing at
/// the centre of the control meant, and fails when something else (or nothing) would take it.
/// Sounds started are recorded by clip name with the time they started.
/// </summary>
internal sealed partial class HousePlayer
{
    private readonly HouseRun run;
    private readonly List<ActiveFollower> followers;

    public HousePlayer(MemoryPreferences preferences)
    {
        Preferences = preferences;
        run = new HouseRun(preferences, settings: new AppSettings { AdLoadSeconds = 0, RewardedAdSeconds = 1 }, beforeStart: scene =>
        {
            // The host renders the effects at start; short silent clips named after them do here.
            SilentClips.GiveTo(scene.Roots.Single(r => r.Name == "Managers").Find("SEManager")!.GetComponent<SEManager>()!);
            scene.Services.Audio.ClipStarted += clip => Played.Add((clip.Name, scene.Clock.Now));
        });
        followers = [.. Below(House).Select(o => o.GetComponent<ActiveFollower>()).OfType<ActiveFollower>()];
        AssertPicturesFollowTheirSources();
    }

    public MemoryPreferences Preferences { get; }

    public GameScene Scene => run.Scene;

    public List<(string Clip, double At)> Played { get; } = [];

    public static PanelManager Panels => PanelManager.instance;

    public static ItemBox Box => ItemBox.instance;

    public static SaveManager Save => SaveManager.instance;

    /// <summary>The kinds in the inventory, slot by slot, empty slots left out.</summary>
    public static IEnumerable<Item.Type> Inventory => Box.slot.Select(s => s.GetItemType()).Where(t => t != Item.Type.NONE);

    public SceneObject House => Find("Room/RoomView/PanelContainer");

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            run.Frame();
            AssertPicturesFollowTheirSources();
        }
    }

    /// <summary>Every picture shown or hidden while another object is agrees with it, after every frame of play.</summary>
    public void AssertPicturesFollowTheirSources()
    {
        var wrong = followers.Where(f => !f.Agrees)
            .Select(f => $"{f.SceneObject.Path} is {(f.SceneObject.ActiveSelf ? "shown" : "hidden")} while {f.Source.Path} is {(f.Source.ActiveSelf ? "active" : "inactive")}")
            .ToList();
        Assert.True(wrong.Count == 0, "pictures that do not follow their source:\n" + string.Join("\n", wrong));
    }

    public void Seconds(double seconds) => Frame((int)Math.Ceiling(seconds / TestWorld.FrameSeconds));

    /// <summary>The object at a path from a root, whether active or not.</summary>
    public SceneObject Find(string path) => run.Obj(path);

    /// <summary>The one object of the house with this name, whether shown or not.</summary>
    public SceneObject HouseObject(string name) => Assert.Single(Below(House), o => o.Name == name);

    /// <summary>Taps the centre of the object and checks that this very object's control takes the tap.</summary>
    public void Tap(SceneObject obj)
    {
        Assert.True(obj.ActiveInHierarchy, $"{obj.Path} is hidden");
        var centre = obj.WorldPosition;
        var reached = Scene.Input.ControlAt(centre)?.SceneObject;
        Assert.True(reached == obj, $"a tap on {obj.Path} reaches {reached?.Path ?? "nothing"}");
        if (Tapper is { } tapper)
        {
            tapper(obj);
            return;
        }

        Scene.Input.Tap(centre);
        Frame();
    }

    /// <summary>When set, what presses a control instead of a tap (the controller's play); it runs the frames it needs.</summary>
    public Action<SceneObject>? Tapper { get; set; }

    public void Tap(string path) => Tap(Find(path));

    public bool Shown(string path) => run.Shown(path);

    public void NewGame()
    {
        Tap("Pages/Title/NewGameButton");
        if (Shown("Pages/Title/ConfirmNewGame"))
        {
            Tap("Pages/Title/ConfirmNewGame/Frame/YesButton");
        }

        Tap("Pages/Guide/StartButton");
        Assert.Equal(Panel.Room1, Panels.currentPanel);
    }

    public void Continue()
    {
        Tap("Pages/Title/ContinueButton");
        Assert.Equal(Panel.Room1, Panels.currentPanel);
    }

    /// <summary>Asks for a hint and closes whichever pop-up answers; the number of the hint chosen.</summary>
    public int Hint()
    {
        Tap("HUD/ToolBar/HintButton");
        var number = GameManager.instance.hint.currentHint;
        if (Shown("Popups/WatchAds"))
        {
            Tap("Popups/WatchAds/AdCancelButton");
        }
        else
        {
            Assert.True(Shown("Popups/Hint"), "neither the hint nor the watch-ads pop-up answered");
            Tap("Popups/Hint/CloseButton");
        }

        return number;
    }

    /// <summary>Taps a thing of the house (a prop, the book, a zoom area) after walking to its panel.</summary>
    public void TapThing(string name)
    {
        var obj = HouseObject(name);
        Go(PanelOf(obj));
        Tap(obj);
    }

    /// <summary>The panel an object of the house lies on.</summary>
    public static Panel PanelOf(SceneObject obj)
    {
        var current = obj;
        while (current.Parent is { Name: not ("RoomCanvas" or "KeyPanelCanvas") } parent)
        {
            current = parent;
        }

        return Enum.Parse<Panel>(current.Name);
    }

    public static IEnumerable<SceneObject> Below(SceneObject obj) => obj.Children.SelectMany(c => Below(c).Prepend(c));
}

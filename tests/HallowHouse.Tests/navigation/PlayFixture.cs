using System.Numerics;
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Hud;
using HallowHouse.Tests.Core;
using HallowHouse.Tests.Support;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Navigation;

/// <summary>
/// The small game of <see cref="GameFixture"/> with every panel laid out on a grid (or, but for
/// Room1, where the test puts it) and sequence
/// locks on the Drawer2 and Lamp panels, started on the game screen rather than the title. Sounds
/// played are recorded with the time they started.
/// </summary>
public sealed class PlayFixture
{
    public PlayFixture(Func<Panel, Vector2?>? place = null)
    {
        Fixture = new GameFixture(room: game =>
        {
            for (var p = Panel.Room1 + 1; p < Panel.MAX; p++)
            {
                game.AddPanel(p, place?.Invoke(p));
            }

            foreach (var p in new[] { Panel.KeyPanel_Drawer2, Panel.KeyPanel_Lamp })
            {
                AddSequenceLock(game.World.Obj($"Root/RoomView/PanelContainer/KeyPanelCanvas/{p}"));
            }
        });
        World.Services.Audio.ClipStarted += clip => Played.Add((clip.Name, World.Scene.Clock.Now));
    }

    /// <summary>The game underneath, for what only it offers.</summary>
    public GameFixture Fixture { get; }

    public TestWorld World => Fixture.World;

    public List<(string Clip, double At)> Played { get; } = [];

    public RoomViewParts View => Fixture.View;

    public NavigationArrows Arrows => Fixture.Arrows;

    public ItemBox Box => Fixture.Box;

    public ZoomItem Zoom => Fixture.Zoom;

    public PanelManager Panels => View.PanelManager;

    public SceneObject Container => View.PanelManager.SceneObject;

    public SaveData Record => SaveManager.instance.saveData;

    public GameManager Game => GameManager.instance;

    public IEnumerable<string> Sounds => Played.Select(p => p.Clip);

    public SceneObject PanelObj(Panel p) => World.Obj($"Root/RoomView/PanelContainer/{(p.ToString().StartsWith("KeyPanel_", StringComparison.Ordinal) ? "KeyPanelCanvas" : "RoomCanvas")}/{p}");

    /// <summary>Starts the scene and leaves the title page for the game screen.</summary>
    public PlayFixture Start()
    {
        World.Start();
        Game.title.SetActive(false);
        return this;
    }

    /// <summary>The text the error pop-up shows, or null while it is hidden.</summary>
    public string? ErrorShown => Game.error.ActiveSelf ? Game.error.Find("Text")!.GetComponent<HallowHouse.Platform.UI.Label>()!.Text : null;

    /// <summary>Shows the panel, then taps the object through hit testing as a player would.</summary>
    public void TapOn(Panel p, SceneObject obj)
    {
        Panels.ShowPanel(p);
        World.Tap(obj);
    }

    public void TapSlot(int index) => World.Tap($"HUD/InventoryBar/Slot{index}");

    /// <summary>Puts fresh items into the inventory, in order.</summary>
    public void Give(params Item.Type[] kinds)
    {
        foreach (var kind in kinds)
        {
            Box.SetItem(ItemGenerator.instance.GenerateItem(kind, null)!);
        }
    }

    /// <summary>Selects the first slot holding the kind, by a tap on it.</summary>
    public void Select(Item.Type kind) => TapSlot(SlotOf(kind));

    public int SlotOf(Item.Type kind) => Array.FindIndex(Box.slot, s => s.GetItemType() == kind);

    public Item.Type[] Carried() => [.. Box.slot.Select(s => s.GetItemType())];

    /// <summary>A pickup lying on a panel, named after its kind; add before <see cref="Start"/>.</summary>
    public PickupObj AddPickup(Item.Type kind, Panel on, float x = 0, float y = 0)
    {
        var obj = PanelObj(on).Widget(kind.ToString(), x, y, 200, 200);
        obj.WithImage("items/" + kind);
        var pickup = obj.AddComponent<PickupObj>();
        pickup.type = kind;
        obj.WithButton(pickup.OnClickThis);
        return pickup;
    }

    /// <summary>A key-item spot on a panel, named after its type, with one result picture "Result".</summary>
    public KeyItem AddSpot(KeyItem.Type type, Item.Type expects, Panel on, float x = 0, float y = 0)
    {
        var obj = PanelObj(on).Widget(type.ToString(), x, y, 200, 200);
        obj.WithTapArea();
        var spot = obj.AddComponent<KeyItem>();
        spot.type = type;
        spot.keyItem = expects;
        spot.targetPanel = [PanelObj(on).Widget(type + "Result", x, y + 300, 100, 100)];
        obj.WithButton(spot.OnClick);
        return spot;
    }

    /// <summary>A sequence lock of three buttons "Button0" … "Button2", code 2, 0, 1, with no locked object to open.</summary>
    private static void AddSequenceLock(SceneObject panel)
    {
        var passwordPanel = panel.Group("PasswordPanel");
        var sequence = passwordPanel.AddComponent<KeyPanelSequence>();
        sequence.password = "2,0,1";
        for (var i = 0; i < 3; i++)
        {
            var button = passwordPanel.Widget($"Button{i}", (i - 1) * 250, 0, 200, 200);
            button.WithTapArea();
            button.WithButton(sequence.OnClickButton, i);
            sequence.passButton.Add(button);
        }
    }

    /// <summary>The clue topics marked as seen in the save record, by number.</summary>
    public int[] SeenTopics() =>
        [.. Enumerable.Range(0, Record.checkHintFlag.Length).Where(i => Record.checkHintFlag[i])];
}

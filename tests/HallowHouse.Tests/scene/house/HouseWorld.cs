using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Scene.House;
using HallowHouse.Scene.Sheets;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Scene.House;

/// <summary>A headless world holding a house built from sheets under "PanelContainer", as the game places it.</summary>
internal sealed class HouseWorld
{
    public HouseWorld(IReadOnlyDictionary<string, PanelSheet> sheets, ILockPanelFactory? locks = null)
    {
        // The pickups ask the item generator for their items at start; without one of its own the
        // world would depend on a generator left behind by whichever test ran before.
        World.Scene.CreateRoot("Managers").Group("ItemGenerator").AddComponent<HallowHouse.Items.ItemGenerator>();
        var container = World.Root.Group("RoomView").Group("PanelContainer");
        RoomCanvas = container.Group("RoomCanvas");
        KeyPanelCanvas = container.Group("KeyPanelCanvas");
        Panels = new HouseBuilder(sheets, locks ?? new PictureLockPanelFactory()).Build(RoomCanvas, KeyPanelCanvas);
    }

    public TestWorld World { get; } = new();

    public SceneObject RoomCanvas { get; }

    public SceneObject KeyPanelCanvas { get; }

    public IReadOnlyList<SceneObject> Panels { get; }

    /// <summary>The house as shipped.</summary>
    public static HouseWorld Real(ILockPanelFactory? locks = null) =>
        new(new SheetLoader().LoadFolder(SheetLoader.DefaultFolder), locks);

    public SceneObject Panel(PanelManager.Panel panel) => Panels[(int)panel];

    /// <summary>Every object of the house, active or not, in tree order.</summary>
    public IEnumerable<SceneObject> Objects() => Below(RoomCanvas).Concat(Below(KeyPanelCanvas));

    public IEnumerable<T> All<T>()
        where T : class => Objects().Select(o => o.GetComponent<T>()).OfType<T>();

    /// <summary>The panel an object lies on.</summary>
    public static SceneObject PanelOf(SceneObject obj)
    {
        var current = obj;
        while (current.Parent is { Name: not ("RoomCanvas" or "KeyPanelCanvas") } parent)
        {
            current = parent;
        }

        return current;
    }

    private static IEnumerable<SceneObject> Below(SceneObject obj) =>
        obj.Children.SelectMany(c => Below(c).Prepend(c));
}

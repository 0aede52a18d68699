using System.Numerics;
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.Hud;
using HallowHouse.Settings;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Locks;

/// <summary>
/// A small scene for locks: the save manager, a sound player whose every effect is a long clip named
/// after its type, the real inventory bar with its item maker, "Room3" with its "MoveLamp", and
/// locked objects added on demand.
/// </summary>
internal sealed class LockScene
{
    public LockScene()
    {
        var managers = World.Root.Group("Managers");
        managers.Group("SaveManager").AddComponent<SaveManager>();
        var se = managers.Group("SEManager");
        se.AddComponent<AudioSource>().OutputGroup = "SE";
        var player = se.AddComponent<SEManager>();
        foreach (var type in Enum.GetValues<SEManager.Type>().Where(t => t != SEManager.Type.MAX))
        {
            player.audioClip[(int)type] = new AudioClip(type.ToString(), new float[10_000], 1_000);
        }

        managers.Group("ItemGenerator").AddComponent<ItemGenerator>();
        Box = InventoryBarBuilder.Build(World.Root);
        MoveLamp = World.Root.Group("Room3", 5000, 0).Widget("MoveLamp", 0, 0, 200, 200);
    }

    public TestWorld World { get; } = new();

    public SceneObject MoveLamp { get; }

    public ItemBox Box { get; }

    public SaveManager Save => SaveManager.instance;

    /// <summary>
    /// Adds "KeyPanel_&lt;type&gt;" with a lock of kind <typeparamref name="T"/> whose controls "Button0" …
    /// are bound to <paramref name="handler"/> with their number; <paramref name="displayChild"/> names
    /// the label ("Text") or picture ("Image") child each control carries, if any.
    /// </summary>
    public Lock<T> AddLock<T>(
        ObjWithPasswqrd.Type type,
        string password,
        int controls,
        Func<T, Action<int>> handler,
        string? displayChild = null,
        Action<T, SceneObject>? configure = null,
        KeyPanel.PassHint[]? checkHint = null)
        where T : KeyPanel, new()
    {
        var root = World.Root.Group($"KeyPanel_{type}", 2000 * ((int)type + 1), 3000);
        var obj = root.AddComponent<ObjWithPasswqrd>();
        obj.type = type;
        var passwordPanel = root.Group("PasswordPanel");
        root.Widget("ClearPanel", 0, 0, 1080, 1080);
        var lockPanel = passwordPanel.AddComponent<T>();
        lockPanel.objWithPassword = obj;
        lockPanel.password = password;
        lockPanel.checkHint = [.. checkHint ?? []];
        for (var i = 0; i < controls; i++)
        {
            var control = passwordPanel.Widget($"Button{i}", (i * 200) - 400, 0, 160, 300);
            control.WithTapArea();
            control.WithButton(handler(lockPanel), i);
            if (displayChild == "Text")
            {
                control.Widget("Text", 0, 0, 100, 100).WithLabel("?");
            }
            else if (displayChild == "Image")
            {
                control.Widget("Image", 0, 0, 100, 100).WithImage("controls/Blank");
            }

            lockPanel.passButton.Add(control);
        }

        configure?.Invoke(lockPanel, passwordPanel);
        return new Lock<T>(this, root, obj, lockPanel);
    }

    public LockScene Start()
    {
        World.Start();
        return this;
    }

    /// <summary>How many voices of this effect are playing now.</summary>
    public int Playing(SEManager.Type type) =>
        World.Services.Audio.PlayingClips().Count(c => c.Name == type.ToString());

    /// <summary>Puts fresh items into the inventory, in order; after <see cref="Start"/>.</summary>
    public void Give(params Item.Type[] kinds)
    {
        foreach (var kind in kinds)
        {
            Box.SetItem(ItemGenerator.instance.GenerateItem(kind, null)!);
        }
    }

    /// <summary>The kinds in the slots, in slot order, without the empty slots.</summary>
    public Item.Type[] Carried() => [.. Box.slot.Select(s => s.GetItemType()).Where(k => k != Item.Type.NONE)];

    public void SeeClue(KeyPanel.PassHint hint) => Save.SetCheckHintFlag((int)hint);

    internal sealed record Lock<T>(LockScene Owner, SceneObject Root, ObjWithPasswqrd Obj, T Panel)
        where T : KeyPanel
    {
        public string Path => Root.Path;

        public SceneObject PasswordPanel => Root.Find("PasswordPanel")!;

        public SceneObject ClearPanel => Root.Find("ClearPanel")!;

        public bool IsOpen => !PasswordPanel.ActiveSelf && ClearPanel.ActiveSelf;

        public SceneObject Control(int i) => Root.Find($"PasswordPanel/Button{i}")!;

        /// <summary>Taps control <paramref name="i"/> as a player would, through hit testing.</summary>
        public void Tap(int i, int times = 1)
        {
            for (var t = 0; t < times; t++)
            {
                Owner.World.Tap(Control(i));
            }
        }

        public void TapAll(IEnumerable<int> buttons)
        {
            foreach (var b in buttons)
            {
                Tap(b);
            }
        }

        public string Label(int i) => Control(i).Find("Text")!.GetComponent<Label>()!.Text;

        public Vector3 Display(int i) => Control(i).Find("Image")!.LocalPosition;
    }
}

using HallowHouse.Platform.Scene;

namespace HallowHouse.Core;

/// <summary>Stand-in: only the members the items and navigation call; records the calls.</summary>
public sealed partial class GameManager : Component
{
    public static GameManager instance = null!;

    public Lang lang = Lang.Japanese;

    public readonly List<string> calls = [];

    public override void Awake() => instance = this;

    public Lang GetLanguage() => lang;

    public void ShowError(string message) => calls.Add($"ShowError:{message}");

    public void GoToClear() => calls.Add("GoToClear");
}

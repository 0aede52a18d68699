using System.Text.Json;

namespace HallowHouse.EndToEnd;

/// <summary>One snapshot of the inspector file: the scene's objects by path, and where the window is.</summary>
internal sealed class SceneTree(JsonDocument document)
{
    private JsonElement Root => document.RootElement;

    public long Frame => Root.GetProperty("frame").GetInt64();

    /// <summary>The panel shown, by its name ("Room1", ...).</summary>
    public string CurrentPanel => Root.TryGetProperty("currentPanel", out var panel) ? panel.GetString() ?? "" : "";

    /// <summary>True once the last frame drew every sprite (none still being rasterised).</summary>
    public bool AllArtDrawn => Root.GetProperty("allArtDrawn").GetBoolean();

    public (int X, int Y, int Width, int Height) Window => (
        Root.GetProperty("window").GetProperty("x").GetInt32(),
        Root.GetProperty("window").GetProperty("y").GetInt32(),
        Root.GetProperty("window").GetProperty("width").GetInt32(),
        Root.GetProperty("window").GetProperty("height").GetInt32());

    public (int X, int Y, int Width, int Height) Viewport => (
        Root.GetProperty("viewport").GetProperty("x").GetInt32(),
        Root.GetProperty("viewport").GetProperty("y").GetInt32(),
        Root.GetProperty("viewport").GetProperty("width").GetInt32(),
        Root.GetProperty("viewport").GetProperty("height").GetInt32());

    /// <summary>The object whose path ends with the given name or path, if any.</summary>
    public JsonElement? Find(string pathOrName)
    {
        foreach (var obj in Root.GetProperty("objects").EnumerateArray())
        {
            var path = obj.GetProperty("path").GetString()!;
            if (path == pathOrName || path.EndsWith("/" + pathOrName, StringComparison.Ordinal))
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>The path of the control the controller's focus is on, or "" when none.</summary>
    public string ControllerFocused =>
        Root.GetProperty("objects").EnumerateArray().Select(o => o.TryGetProperty("focused", out var f) ? f.GetString() : null).FirstOrDefault(f => f is not null) ?? "";

    public bool IsActive(string pathOrName) => Find(pathOrName) is { } o && o.GetProperty("active").GetBoolean();

    public bool IsTappable(string pathOrName) =>
        Find(pathOrName) is { } o && o.TryGetProperty("button", out var b) && b.GetProperty("tappable").GetBoolean();

    /// <summary>Whether the object's raw image holds a picture.</summary>
    public bool HasTexture(string pathOrName) =>
        Find(pathOrName) is { } o && o.TryGetProperty("hasTexture", out var t) && t.GetBoolean();

    public double SliderValue(string pathOrName) =>
        (Find(pathOrName) ?? throw new KeyNotFoundException(pathOrName)).GetProperty("slider").GetProperty("value").GetDouble();

    /// <summary>A point on the slider's track, on the screen: 0 its left end, 1 its right end.</summary>
    public (int X, int Y) SliderPointOnScreen(string pathOrName, double along)
    {
        var slider = (Find(pathOrName) ?? throw new KeyNotFoundException(pathOrName)).GetProperty("slider");
        var window = Window;
        var x = window.X + slider.GetProperty("x").GetDouble() + (slider.GetProperty("width").GetDouble() * along);
        var y = window.Y + slider.GetProperty("y").GetDouble() + (slider.GetProperty("height").GetDouble() / 2);
        return ((int)Math.Round(x), (int)Math.Round(y));
    }

    public (int X, int Y) ButtonCentreOnScreen(string pathOrName)
    {
        var button = (Find(pathOrName) ?? throw new KeyNotFoundException(pathOrName)).GetProperty("button");
        var window = Window;
        var x = window.X + button.GetProperty("x").GetDouble() + (button.GetProperty("width").GetDouble() / 2);
        var y = window.Y + button.GetProperty("y").GetDouble() + (button.GetProperty("height").GetDouble() / 2);
        return ((int)Math.Round(x), (int)Math.Round(y));
    }
}

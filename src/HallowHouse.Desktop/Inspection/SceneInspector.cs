using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using HallowHouse.Desktop.Layout;
using HallowHouse.Navigation;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.Controls;

namespace HallowHouse.Desktop.Inspection;

/// <summary>
/// The live scene tree as JSON, for tests and QA: each object's path, its active flags, its
/// components and label text, and for each button where it lies in the window (pixels from the
/// window's top-left) and whether a player could see it and tap it now.
/// </summary>
public static class SceneInspector
{
    private static readonly JsonWriterOptions Options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <param name="allArtDrawn">Whether the last frame drew every sprite at its own size (nothing still being rasterised).</param>
    public static string Snapshot(GameScene scene, Letterbox layout, (int X, int Y) windowPosition, bool allArtDrawn = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        Write(buffer, scene, layout, windowPosition, allArtDrawn);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The snapshot as UTF-8 into <paramref name="output"/>, which the host reuses from one snapshot to the next.</summary>
    public static void Write(IBufferWriter<byte> output, GameScene scene, Letterbox layout, (int X, int Y) windowPosition, bool allArtDrawn = false)
    {
        scene.ApplyLayouts();
        var visuals = scene.CollectVisuals();
        using (var json = new Utf8JsonWriter(output, Options))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", scene.Clock.FrameCount);
            json.WriteBoolean("allArtDrawn", allArtDrawn);
            json.WriteString("currentPanel", scene.FindComponent<PanelManager>()?.GetCurrentPanel().ToString() ?? "");
            json.WriteStartObject("window");
            json.WriteNumber("x", windowPosition.X);
            json.WriteNumber("y", windowPosition.Y);
            json.WriteNumber("width", layout.WindowWidth);
            json.WriteNumber("height", layout.WindowHeight);
            json.WriteEndObject();
            WriteRect(json, "viewport", layout.Viewport);
            json.WriteStartArray("objects");
            foreach (var root in scene.Roots)
            {
                WriteTree(json, root, scene, layout, visuals);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }
    }

    private static void WriteTree(Utf8JsonWriter json, SceneObject obj, GameScene scene, Letterbox layout, List<VisualItem> visuals)
    {
        json.WriteStartObject();
        json.WriteString("path", obj.Path);
        json.WriteBoolean("activeSelf", obj.ActiveSelf);
        json.WriteBoolean("active", obj.ActiveInHierarchy);
        json.WriteStartArray("components");
        foreach (var c in obj.Components)
        {
            json.WriteStringValue(c.GetType().Name);
        }

        json.WriteEndArray();
        if (obj.GetComponent<Label>() is { } label)
        {
            json.WriteString("text", label.Text);
        }

        if (obj.GetComponent<Button>() is { } button)
        {
            WriteButton(json, button, layout, visuals);
        }

        if (obj.GetComponent<Slider>() is { } slider)
        {
            WriteSlider(json, slider, layout);
        }

        if (obj.GetComponent<RawImage>() is { } raw)
        {
            json.WriteBoolean("hasTexture", raw.Texture is not null);
        }

        // What the controller's A would press now, so that scripted play presses it only once the
        // ring has come to the control it means.
        if (obj.GetComponent<ControllerFocus>() is { } focus)
        {
            json.WriteString("focused", focus.Focused?.SceneObject.Path ?? "");
        }

        json.WriteEndObject();
        foreach (var child in obj.Children)
        {
            WriteTree(json, child, scene, layout, visuals);
        }
    }

    private static void WriteButton(Utf8JsonWriter json, Button button, Letterbox layout, List<VisualItem> visuals)
    {
        var reach = TapReach.Of(button, visuals);
        json.WriteStartObject("button");
        WriteWindowRect(json, reach.Area, layout);
        json.WriteBoolean("interactable", button.Interactable);
        json.WriteBoolean("visible", reach.Visible);
        json.WriteBoolean("tappable", reach.Tappable);
        json.WriteEndObject();
    }

    // Where the track lies in the window, so that a test can drag the knob like a player.
    private static void WriteSlider(Utf8JsonWriter json, Slider slider, Letterbox layout)
    {
        var obj = slider.SceneObject;
        var size = obj.GetComponent<UIRect>()?.Size ?? Vector2.Zero;
        var rect = ClipRect.Around(obj.WorldMatrix(), size);
        json.WriteStartObject("slider");
        WriteWindowRect(json, rect, layout);
        json.WriteNumber("value", MathF.Round(slider.Value, 3));
        json.WriteEndObject();
    }

    /// <summary>A world rectangle as window pixels from the window's top-left.</summary>
    private static void WriteWindowRect(Utf8JsonWriter json, ClipRect rect, Letterbox layout)
    {
        var topLeft = layout.WorldToWindow(new Vector2(rect.Left, rect.Top));
        var bottomRight = layout.WorldToWindow(new Vector2(rect.Right, rect.Bottom));
        json.WriteNumber("x", MathF.Round(topLeft.X, 1));
        json.WriteNumber("y", MathF.Round(topLeft.Y, 1));
        json.WriteNumber("width", MathF.Round(bottomRight.X - topLeft.X, 1));
        json.WriteNumber("height", MathF.Round(bottomRight.Y - topLeft.Y, 1));
    }

    private static void WriteRect(Utf8JsonWriter json, string name, PixelRect rect)
    {
        json.WriteStartObject(name);
        json.WriteNumber("x", rect.X);
        json.WriteNumber("y", rect.Y);
        json.WriteNumber("width", rect.Width);
        json.WriteNumber("height", rect.Height);
        json.WriteEndObject();
    }
}

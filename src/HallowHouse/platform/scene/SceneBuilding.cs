using System.Numerics;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Scene;

/// <summary>Short forms for building scenes in code: widgets with a rectangle, a picture, a text, a button.</summary>
public static class SceneBuilding
{
    /// <summary>A child at a local position with a rectangle of the given size.</summary>
    public static SceneObject Widget(this SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        obj.AddComponent<UIRect>().Size = new Vector2(width, height);
        return obj;
    }

    /// <summary>A child with no rectangle: a group that only places and shows or hides its children.</summary>
    public static SceneObject Group(this SceneObject parent, string name, float x = 0, float y = 0) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0) };

    public static Image WithImage(this SceneObject obj, string? artId = null, Color? color = null)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = artId is null ? null : new Sprite(artId);
        image.Color = color ?? Color.White;
        return image;
    }

    public static Label WithLabel(this SceneObject obj, string text, float fontSize = 48, Color? color = null)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        return label;
    }

    public static Button WithButton(this SceneObject obj, Action handler) => obj.AddComponent<Button>().OnClick(handler);

    public static Button WithButton(this SceneObject obj, Action<int> handler, int argument) =>
        obj.AddComponent<Button>().OnClick(handler, argument);

    /// <summary>A tap area: an image at alpha 0 that still catches taps.</summary>
    public static Image WithTapArea(this SceneObject obj) => obj.WithImage(color: Color.Clear);

    public static T With<T>(this SceneObject obj, Action<T>? configure = null)
        where T : Component, new()
    {
        var component = obj.AddComponent<T>();
        configure?.Invoke(component);
        return component;
    }
}

using HallowHouse.Items;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.House;

/// <summary>
/// Builds sheet elements into the scene, in sheet order, each as an object with a rectangle below its
/// parent. Every element is built active: the first sweep of a game must find every pickup and spot.
/// </summary>
internal sealed partial class ElementBuilder
{
    private readonly SpotTargets targets = new();
    private readonly ActiveFollowers followers = new();

    /// <summary>Builds the elements below <paramref name="parent"/>, whose rectangle on the panel is <paramref name="frame"/>.</summary>
    public void BuildAll(SceneObject parent, SheetRect frame, IEnumerable<SheetElement> elements, PanelNames names)
    {
        foreach (var element in elements)
        {
            Build(parent, frame, element, names);
        }
    }

    /// <summary>Gives every spot its result objects, now that every object a result may refer to exists.</summary>
    public void ResolveTargets() => targets.Resolve();

    /// <summary>Links every element shown or hidden while another object is, now that the whole house below <paramref name="houseRoots"/> exists.</summary>
    public void ResolveFollowers(params SceneObject[] houseRoots) => followers.Resolve(houseRoots);

    private SceneObject Build(SceneObject parent, SheetRect frame, SheetElement element, PanelNames names)
    {
        if (element.IsRef)
        {
            throw new InvalidDataException($"{parent.Path}: a reference to {element.Ref} stands only among a spot's results.");
        }

        var obj = element.Role switch
        {
            ElementRole.Mover => Mover(parent, frame, element, names),
            ElementRole.Zoom => Zoom(parent, frame, element, names),
            ElementRole.Picture => Picture(parent, frame, element, names),
            ElementRole.Pickup => Pickup(parent, frame, element, names),
            ElementRole.Slide => Slide(parent, frame, element, names),
            ElementRole.Spot => Spot(parent, frame, element, names),
            ElementRole.Book => BookProp(parent, frame, element, names),
            _ => throw new InvalidDataException($"{parent.Path}: a {element.Role} element has no place among the room elements."),
        };
        targets.Register(obj);
        followers.Expect(obj, element);
        BuildAll(obj, RectOf(element, parent), element.Children, names);
        if (element.Role == ElementRole.Spot)
        {
            // Results are siblings of the spot, so a spot that hides itself leaves its results shown.
            var spot = obj.GetComponent<KeyItem>()!;
            targets.Expect(spot, element.Results.Select(r => r.IsRef ? SpotTarget.To(r.Ref!) : SpotTarget.Of(Build(parent, frame, r, names))));
        }

        return obj;
    }

    private static SceneObject Mover(SceneObject parent, SheetRect frame, SheetElement element, PanelNames names)
    {
        var target = SheetNames.Parse<PanelManager.Panel>(element.To, $"{parent.Path}: mover");
        var obj = Place(parent, frame, element, element.Name is { } name ? names.Keep(name) : names.MakeUp($"MoveTo_{target}"));
        obj.WithTapArea();
        var mover = obj.AddComponent<PanelMover>();
        mover.type = target;
        obj.WithButton(mover.GotoPanel);
        return obj;
    }

    private static SceneObject Zoom(SceneObject parent, SheetRect frame, SheetElement element, PanelNames names)
    {
        var obj = Place(parent, frame, element, element.Name is { } name ? names.Keep(name) : names.MakeUp("Zoom"));
        obj.WithTapArea();
        var zoom = obj.AddComponent<ZoomPanel>();
        zoom.ratio = element.Ratio ?? throw new InvalidDataException($"{obj.Path}: a zoom needs its ratio.");
        obj.WithButton(zoom.Zoom);
        return obj;
    }

    private static SceneObject Picture(SceneObject parent, SheetRect frame, SheetElement element, PanelNames names)
    {
        var art = element.Art ?? throw new InvalidDataException($"{parent.Path}: a picture needs its art.");
        var obj = Place(parent, frame, element, element.Name is { } name ? names.Keep(name) : names.MakeUp($"Picture_{SheetNames.ArtName(art)}"));
        obj.WithImage(art).RaycastTarget = !element.TapThrough;
        return obj;
    }

    private static SceneObject Pickup(SceneObject parent, SheetRect frame, SheetElement element, PanelNames names)
    {
        var kind = SheetNames.Parse<Item.Type>(element.Name, $"{parent.Path}: pickup");
        var obj = Place(parent, frame, element, names.Keep(kind.ToString()));
        obj.WithImage(element.Art ?? $"items/{kind}");
        var pickup = obj.AddComponent<PickupObj>();
        pickup.type = kind;
        obj.WithButton(pickup.OnClickThis);
        return obj;
    }

    private static SceneObject Slide(SceneObject parent, SheetRect frame, SheetElement element, PanelNames names)
    {
        var art = element.Art ?? throw new InvalidDataException($"{parent.Path}: a slide needs its art.");
        var obj = Place(parent, frame, element, element.Name is { } name ? names.Keep(name) : names.MakeUp($"Slide_{SheetNames.ArtName(art)}"));
        obj.WithImage(art);
        var slide = obj.AddComponent<MoveObj>();
        slide.height = element.Height ?? 0;
        obj.WithButton(slide.OnClickThis);
        return obj;
    }

    /// <summary>An object with the element's rectangle, placed relative to its parent's centre.</summary>
    private static SceneObject Place(SceneObject parent, SheetRect frame, SheetElement element, string name)
    {
        var rect = RectOf(element, parent);
        var position = rect.LocalPositionIn(frame);
        return parent.Widget(name, position.X, position.Y, rect.Width, rect.Height);
    }

    private static SheetRect RectOf(SheetElement element, SceneObject parent) =>
        element.Rect ?? throw new InvalidDataException($"{parent.Path}: {element} needs a rect.");
}

using HallowHouse.Items;
using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.House;

internal sealed partial class ElementBuilder
{
    /// <summary>
    /// A key-item spot: its own art or an invisible tap area. A spot that is also a pickup (the knife in
    /// the embers) carries the pickup on the same object, so both sweeps find it by the one name; a tap
    /// goes to the spot only, which hands the item out itself.
    /// </summary>
    private static SceneObject Spot(SceneObject parent, SheetRect frame, SheetElement element, PanelNames names)
    {
        var type = SheetNames.Parse<KeyItem.Type>(element.Name, $"{parent.Path}: spot");
        var obj = Place(parent, frame, element, names.Keep(type.ToString()));
        if (element.Art is { } art)
        {
            obj.WithImage(art);
        }
        else
        {
            obj.WithTapArea();
        }

        var spot = obj.AddComponent<KeyItem>();
        spot.type = type;
        spot.keyItem = element.Expects is null ? Item.Type.NONE : SheetNames.Parse<Item.Type>(element.Expects, $"{obj.Path}: expects");
        if (element.AlsoPickup is not null)
        {
            var kind = SheetNames.Parse<Item.Type>(element.AlsoPickup, $"{obj.Path}: alsoPickup");
            if (kind.ToString() != obj.Name)
            {
                throw new InvalidDataException($"{obj.Path}: the pickup {kind} on it would not be found under the name {obj.Name}.");
            }

            obj.AddComponent<PickupObj>().type = kind;
        }

        obj.WithButton(spot.OnClick);
        return obj;
    }
}

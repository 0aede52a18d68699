using HallowHouse.Platform.Scene;

namespace HallowHouse.Scene.House;

/// <summary>One result of a spot: an object built with the spot, or the name of one built elsewhere.</summary>
internal sealed record SpotTarget(SceneObject? Built, string? RefName)
{
    public static SpotTarget Of(SceneObject obj) => new(obj, null);

    public static SpotTarget To(string name) => new(null, name);
}

using HallowHouse.Items;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Scene.House;

/// <summary>
/// The results of every spot, kept until the whole house is built: a result may name an object of
/// another panel (the owl on the mantel, the steam on the stove). A named result must be unique in the house.
/// </summary>
internal sealed class SpotTargets
{
    private readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    private readonly List<(KeyItem Spot, List<SpotTarget> Targets)> expected = [];

    public void Register(SceneObject obj)
    {
        if (!byName.TryGetValue(obj.Name, out var list))
        {
            byName[obj.Name] = list = [];
        }

        list.Add(obj);
    }

    public void Expect(KeyItem spot, IEnumerable<SpotTarget> targets) => expected.Add((spot, targets.ToList()));

    public void Resolve()
    {
        foreach (var (spot, targets) in expected)
        {
            spot.targetPanel = [.. targets.Select(t => t.Built ?? Lookup(spot, t.RefName!))];
        }
    }

    private SceneObject Lookup(KeyItem spot, string name) =>
        byName.TryGetValue(name, out var found) && found.Count == 1
            ? found[0]
            : throw new InvalidDataException(
                $"{spot.SceneObject.Path}: the result {name} names {(found is null ? "nothing" : $"{found.Count} objects")}; it must name one.");
}

using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.House;

/// <summary>
/// The elements shown or hidden while another object is, kept until the whole house is built: the
/// object followed may lie on any panel, or be made by a lock. Its name must be unique in the house;
/// "Name/Child/..." names a child below that object.
/// </summary>
internal sealed class ActiveFollowers
{
    private readonly List<(SceneObject Follower, string Source, bool ShownWhileActive)> expected = [];

    public void Expect(SceneObject obj, SheetElement element)
    {
        if (element.ShownWhile is not null && element.HiddenWhile is not null)
        {
            throw new InvalidDataException($"{obj.Path}: shownWhile and hiddenWhile together; give one.");
        }

        if ((element.ShownWhile ?? element.HiddenWhile) is { } name)
        {
            expected.Add((obj, name, element.ShownWhile is not null));
        }
    }

    /// <summary>Links every follower to its source among the objects below <paramref name="houseRoots"/>.</summary>
    public void Resolve(params SceneObject[] houseRoots)
    {
        if (expected.Count == 0)
        {
            return;
        }

        var byName = houseRoots.SelectMany(Below).ToLookup(o => o.Name, StringComparer.Ordinal);
        foreach (var (follower, name, shownWhileActive) in expected)
        {
            var source = Lookup(byName, follower, name);
            if (source == follower)
            {
                throw new InvalidDataException($"{follower.Path}: it cannot follow itself ({name}).");
            }

            follower.AddComponent<ActiveFollower>().Follow(source, shownWhileActive);
        }
    }

    private static SceneObject Lookup(ILookup<string, SceneObject> byName, SceneObject follower, string name)
    {
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        var head = slash < 0 ? name : name[..slash];
        var found = byName[head].ToList();
        if (found.Count != 1)
        {
            throw new InvalidDataException(
                $"{follower.Path}: it follows {name}, but {head} names {(found.Count == 0 ? "nothing" : $"{found.Count} objects")} in the house; it must name one.");
        }

        return slash < 0
            ? found[0]
            : found[0].Find(name[(slash + 1)..])
                ?? throw new InvalidDataException($"{follower.Path}: it follows {name}, but {head} has no {name[(slash + 1)..]}.");
    }

    private static IEnumerable<SceneObject> Below(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Below(child))
            {
                yield return below;
            }
        }
    }
}

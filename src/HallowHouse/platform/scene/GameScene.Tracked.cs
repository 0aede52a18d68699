using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Scene;

public sealed partial class GameScene
{
    // What the frame and the lookups go through, in tree order, found again only when the tree
    // changes: the components with an Update, the layouts, the components not started yet and the
    // objects by name. Walking the whole tree for them (about 1,080 objects) two or three times a
    // frame, and once for every name looked up, cost a millisecond at small window sizes, where a
    // frame takes two.
    private List<Component> updating = [];
    private List<Layout> layouts = [];
    private List<Component> notStarted = [];
    private Dictionary<string, List<SceneObject>> byName = [];
    private bool trackedStale = true;

    /// <summary>The components that have an Update, in tree order, active or not.</summary>
    private List<Component> Updating()
    {
        FindTrackedIfStale();
        return updating;
    }

    private List<Layout> Layouts()
    {
        FindTrackedIfStale();
        return layouts;
    }

    /// <summary>The components not started when last looked at, in tree order; some may have started since.</summary>
    private List<Component> NotStarted()
    {
        FindTrackedIfStale();
        return notStarted;
    }

    /// <summary>The objects of the scene with this name, in tree order, active or not.</summary>
    private IReadOnlyList<SceneObject> Named(string name)
    {
        FindTrackedIfStale();
        return byName.TryGetValue(name, out var found) ? found : [];
    }

    // Components are never removed and objects never destroyed, but an object can be moved or
    // renamed: any attachment, added component or new name finds them all again.
    private void TreeChanged() => trackedStale = true;

    internal void OnObjectRenamed() => TreeChanged();

    private void FindTrackedIfStale()
    {
        if (!trackedStale)
        {
            return;
        }

        // New lists, not cleared ones: a frame may still be going through the old.
        trackedStale = false;
        updating = [];
        layouts = [];
        notStarted = [];
        byName = new Dictionary<string, List<SceneObject>>(StringComparer.Ordinal);
        var pending = new Stack<SceneObject>();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            pending.Push(roots[i]);
        }

        while (pending.TryPop(out var obj))
        {
            Track(obj);
            for (var i = obj.Children.Count - 1; i >= 0; i--)
            {
                pending.Push(obj.Children[i]);
            }
        }
    }

    private void Track(SceneObject obj)
    {
        if (!byName.TryGetValue(obj.Name, out var named))
        {
            byName[obj.Name] = named = [];
        }

        named.Add(obj);
        foreach (var c in obj.Components)
        {
            if (updates.HasUpdate(c))
            {
                updating.Add(c);
            }

            if (c is Layout layout)
            {
                layouts.Add(layout);
            }

            if (!c.Started)
            {
                notStarted.Add(c);
            }
        }
    }

    // Active, and still in this scene (an object moved under a parent outside it is not).
    private bool IsActiveHere(Component c) => IsActiveHere(c.SceneObject);

    private bool IsActiveHere(SceneObject obj) => obj.ActiveInHierarchy && obj.Scene == this;
}

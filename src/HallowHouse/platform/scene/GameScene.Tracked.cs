using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Scene;

public sealed partial class GameScene
{
    // The components with an Update and the stacks, in tree order, found again only when the tree
    // changes: walking the whole tree for them two or three times a frame cost a millisecond at
    // small window sizes, where a frame takes two.
    private List<Component> updating = [];
    private List<StackLayout> stacks = [];
    private bool trackedStale = true;

    /// <summary>The components that have an Update, in tree order, active or not.</summary>
    private List<Component> Updating()
    {
        FindTrackedIfStale();
        return updating;
    }

    private List<StackLayout> Stacks()
    {
        FindTrackedIfStale();
        return stacks;
    }

    // Components are never removed and objects never destroyed, but an object can be moved: any
    // attachment or added component finds them all again.
    private void TreeChanged() => trackedStale = true;

    private void FindTrackedIfStale()
    {
        if (!trackedStale)
        {
            return;
        }

        // New lists, not cleared ones: a frame may still be going through the old.
        trackedStale = false;
        updating = [];
        stacks = [];
        foreach (var c in AllComponents())
        {
            if (updates.HasUpdate(c))
            {
                updating.Add(c);
            }

            if (c is StackLayout stack)
            {
                stacks.Add(stack);
            }
        }
    }

    // Active, and still in this scene (an object moved under a parent outside it is not).
    private bool IsActiveHere(Component c) => c.SceneObject.ActiveInHierarchy && c.SceneObject.Scene == this;
}

using HallowHouse.Platform.Scene;

namespace HallowHouse.Scene.House;

/// <summary>
/// Keeps its object shown exactly while another object's own active flag is on (or off), whether or
/// not that object's panel is on screen: a room draws what the player changed in a close-up, and is
/// right again after a continue or a new game because it follows every change of the flag.
/// </summary>
public sealed class ActiveFollower : Component
{
    private SceneObject? source;

    /// <summary>The object followed.</summary>
    public SceneObject Source => source ?? throw new InvalidOperationException($"{SceneObject.Path} follows nothing yet.");

    /// <summary>True to be shown while the source is active, false to be shown while it is not.</summary>
    public bool ShownWhileActive { get; private set; }

    /// <summary>True when the object's own flag is what the source's asks for.</summary>
    public bool Agrees => SceneObject.ActiveSelf == (Source.ActiveSelf == ShownWhileActive);

    public void Follow(SceneObject followed, bool shownWhileActive)
    {
        if (source is not null)
        {
            source.ActiveSelfChanged -= Apply;
        }

        source = followed;
        ShownWhileActive = shownWhileActive;
        followed.ActiveSelfChanged += Apply;
        Apply(followed);
    }

    /// <summary>A copy follows nothing until told to: the source's event knows only the original.</summary>
    protected internal override Component CloneForCopy()
    {
        var copy = (ActiveFollower)base.CloneForCopy();
        copy.source = null;
        return copy;
    }

    private void Apply(SceneObject followed) => SceneObject.SetActive(followed.ActiveSelf == ShownWhileActive);
}

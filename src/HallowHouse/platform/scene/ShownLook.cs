namespace HallowHouse.Platform.Scene;

/// <summary>
/// What the last frame drawn showed, kept so that a host draws only when a frame would show
/// something new: a still screen then costs nothing to keep up.
/// </summary>
public sealed class ShownLook
{
    private readonly List<VisualLook> shown = [];
    private bool any;

    /// <summary>True when <paramref name="items"/> would draw differently from what was last noted.</summary>
    public bool Differs(IReadOnlyList<VisualItem> items)
    {
        if (!any || items.Count != shown.Count)
        {
            return true;
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (!VisualLook.Of(items[i]).Equals(shown[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Notes the visuals of a frame that went to the screen.</summary>
    public void Note(IReadOnlyList<VisualItem> items)
    {
        shown.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            shown.Add(VisualLook.Of(items[i]));
        }

        any = true;
    }

    /// <summary>Forgets what was shown: the next frame is drawn whatever it holds (a resize, an expose).</summary>
    public void Forget() => any = false;
}

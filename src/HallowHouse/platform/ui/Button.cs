using HallowHouse.Platform.Scene;

namespace HallowHouse.Platform.UI;

/// <summary>
/// Calls its handlers when tapped: pressed and released over it, while it is active and interactable.
/// The tap area is the raycast target graphic of its object or of a child.
/// </summary>
public sealed class Button : Component
{
    private List<Action> handlers = [];

    public bool Interactable { get; set; } = true;

    public IReadOnlyList<Action> Handlers => handlers;

    public Button OnClick(Action handler)
    {
        handlers.Add(handler);
        return this;
    }

    /// <summary>Binds an operation that takes an integer argument, as a control with a fixed argument does.</summary>
    public Button OnClick(Action<int> handler, int argument)
    {
        handlers.Add(() => handler(argument));
        return this;
    }

    /// <summary>Runs the handlers in the order they were added.</summary>
    public void Click()
    {
        foreach (var handler in handlers.ToArray())
        {
            handler();
        }
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (Button)base.CloneForCopy();
        copy.handlers = [.. handlers];
        return copy;
    }
}

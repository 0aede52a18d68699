using System.Collections.Concurrent;
using System.Numerics;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Input;

/// <summary>
/// Routes pointer events to the controls of the scene. The topmost raycast-target graphic under the
/// pointer decides; its object or the nearest ancestor with a button or slider handles it. A button
/// fires when pressed and released over it; a slider follows the pointer while it is held.
/// </summary>
public sealed class InputRouter(GameScene scene)
{
    private readonly ConcurrentQueue<PointerEvent> queue = new();
    private Button? pressed;
    private Slider? dragging;
    private long pointerEvents;

    /// <summary>Queues an event from the host; it is handled in the next frame, on the main thread.</summary>
    public void Enqueue(PointerEvent e)
    {
        Interlocked.Increment(ref pointerEvents);
        queue.Enqueue(e);
    }

    /// <summary>
    /// How many pointer events the host has queued so far (moves included): what tells the controller's
    /// focus that the mouse is in use. Taps made in code (keys, the controller) do not count.
    /// </summary>
    public long PointerEventsQueued => Interlocked.Read(ref pointerEvents);

    /// <summary>True while events wait for the next frame.</summary>
    public bool HasQueued => !queue.IsEmpty;

    public void ProcessQueued()
    {
        while (queue.TryDequeue(out var e))
        {
            Handle(e);
        }
    }

    /// <summary>Handles an event at once (tests and the host's own thread).</summary>
    public void Handle(PointerEvent e)
    {
        using var current = SceneContext.Enter(scene);
        switch (e.Kind)
        {
            case PointerKind.Down:
                pressed = null;
                dragging = null;
                switch (ControlAt(e.World))
                {
                    case Button b:
                        pressed = b;
                        break;
                    case Slider s:
                        dragging = s;
                        DragSlider(s, e.World);
                        break;
                }

                break;
            case PointerKind.Move:
                if (dragging is not null)
                {
                    DragSlider(dragging, e.World);
                }

                break;
            case PointerKind.Up:
                if (dragging is not null)
                {
                    DragSlider(dragging, e.World);
                }
                else if (pressed is not null && ReferenceEquals(ControlAt(e.World), pressed))
                {
                    pressed.Click();
                }

                pressed = null;
                dragging = null;
                break;
        }
    }

    /// <summary>A press and release at one world point.</summary>
    public void Tap(Vector2 world)
    {
        Handle(new PointerEvent(PointerKind.Down, world));
        Handle(new PointerEvent(PointerKind.Up, world));
    }

    /// <summary>The control a tap at this world point would reach, or null.</summary>
    public Component? ControlAt(Vector2 world) => TapReach.ControlOf(TopmostTarget(world)?.Object);

    /// <summary>The topmost raycast-target graphic at this world point.</summary>
    public VisualItem? TopmostTarget(Vector2 world)
    {
        scene.ApplyLayouts();
        return scene.TopmostVisual(item => item.Graphic.RaycastTarget && item.Contains(world));
    }

    private static void DragSlider(Slider slider, Vector2 world)
    {
        if (Matrix3x2.Invert(slider.SceneObject.WorldMatrix(), out var inverse))
        {
            slider.DragTo(Vector2.Transform(world, inverse));
        }
    }
}

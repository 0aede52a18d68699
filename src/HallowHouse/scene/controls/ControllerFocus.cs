using System.Numerics;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Scene.Controls;

/// <summary>
/// Plays the game from a controller. The host hands over the controller's state each frame; presses
/// are found by comparing it with the frame before, a held direction repeats on the scene's clock,
/// and each press acts as <see cref="ControllerMap"/> says: moves of a focus ring between the buttons
/// a tap reaches, a tap on the focused one, or the control a key presses. The ring shows on
/// controller input and hides when the mouse is used.
/// </summary>
public sealed class ControllerFocus : Component
{
    /// <summary>How long a direction is held before it repeats, and then how often it does.</summary>
    public const double RepeatDelaySeconds = 0.4;

    public const double RepeatIntervalSeconds = 0.12;

    /// <summary>How far left or right moves a slider, of its whole length.</summary>
    public const float SliderStep = 0.1f;

    /// <summary>How far the ring stands out around its target, in canvas units.</summary>
    public const float RingMargin = 14;

    private ControllerState state;
    private ControllerButtons held;
    private ControllerAction? repeating;
    private ControllerButtons repeatingButton;
    private double nextRepeatAt;
    private long pointerEventsSeen;
    private bool pointerNoted;
    private Component? focused;
    private Vector2 focusedAt;
    private ClipRect focusedArea;
    private List<FocusTarget> targets = [];

    /// <summary>The ring drawn around the focused button.</summary>
    public SceneObject? Ring { get; set; }

    /// <summary>True while the ring is meant to be shown: since controller input and until the mouse moves.</summary>
    public bool RingShown { get; private set; }

    /// <summary>The control (a button or a slider) that has the focus, or null.</summary>
    public Component? Focused => focused;

    public override double? SecondsToNextChange =>
        repeating is null ? null : Math.Max(0, nextRepeatAt - Scene.Clock.Now);

    /// <summary>
    /// The host saw the mouse (a move included, which never reaches the scene's input): the ring
    /// hides in the next update. Pointer events queued on the scene's input count by themselves.
    /// </summary>
    public void NotePointerUsed() => pointerNoted = true;

    /// <summary>The controller as it is this frame; acted on in the scene's next update.</summary>
    public void Feed(ControllerState now) => state = now;

    public override void Start() => pointerEventsSeen = Scene.Input.PointerEventsQueued;

    public override void Update()
    {
        var pointer = Scene.Input.PointerEventsQueued;
        if (pointer != pointerEventsSeen || pointerNoted)
        {
            pointerEventsSeen = pointer;
            pointerNoted = false;
            RingShown = false;
        }

        var now = ControllerMap.HeldWithStick(state);
        var pressed = (now & ~held) | (state.Connected ? state.Pressed : ControllerButtons.None);
        held = now;
        state = state with { Pressed = ControllerButtons.None };
        foreach (var (button, action) in ControllerMap.Buttons)
        {
            if ((pressed & button) == 0)
            {
                continue;
            }

            Act(action);
            if (ControllerMap.Repeats(action))
            {
                repeating = action;
                repeatingButton = button;
                nextRepeatAt = Scene.Clock.Now + RepeatDelaySeconds;
            }
        }

        if (repeating is not null && (held & repeatingButton) == 0)
        {
            repeating = null;
        }
        else if (repeating is { } again && Scene.Clock.Now >= nextRepeatAt - 1e-9)
        {
            Act(again);
            nextRepeatAt += RepeatIntervalSeconds;
            if (nextRepeatAt < Scene.Clock.Now)
            {
                nextRepeatAt = Scene.Clock.Now + RepeatIntervalSeconds;
            }
        }

        if (RingShown)
        {
            FollowView();
        }

        PlaceRing();
    }

    private void Act(ControllerAction action)
    {
        var wasShown = RingShown;
        RingShown = true;
        FollowView();
        switch (action)
        {
            case ControllerAction.FocusLeft or ControllerAction.FocusRight when wasShown && focused is Slider slider:
                // Along a slider, left and right move its knob, by a tap on its track.
                Nudge(slider, action == ControllerAction.FocusRight ? SliderStep : -SliderStep);
                break;
            case ControllerAction.FocusUp or ControllerAction.FocusDown or ControllerAction.FocusLeft or ControllerAction.FocusRight:
                // The first press shows where the focus is before it moves it.
                if (wasShown && focused is not null
                    && FocusTargets.Ahead(targets, focusedAt, ControllerMap.StepOf(action), focused) is { } ahead)
                {
                    FocusOn(ahead);
                }

                break;
            case ControllerAction.Tap:
                // A slider is moved along, not tapped: a tap at its centre would set it to half.
                if (wasShown && focused is Button)
                {
                    Scene.Input.Tap(focusedAt);
                }

                break;
            case ControllerAction.PreviousSlot or ControllerAction.NextSlot:
                StepSlot(action == ControllerAction.NextSlot ? 1 : -1);
                break;
            case ControllerAction.Settings:
                if (Scene.Find(ControllerMap.SettingsButton) is { } settings)
                {
                    ControlPress.TryPress(Scene, settings);
                }

                break;
            default:
                if (ControllerMap.KeyFor(action) is { } key)
                {
                    KeyControls.Press(Scene, key);
                }

                break;
        }

        FollowView();
    }

    private void Nudge(Slider slider, float step)
    {
        var width = slider.SceneObject.GetComponent<UIRect>()?.Width ?? 0f;
        var value = Math.Clamp(MathF.Round((slider.Value + step) / SliderStep) * SliderStep, 0f, 1f);
        Scene.Input.Tap(Vector2.Transform(new Vector2((value - 0.5f) * width, 0), slider.SceneObject.WorldMatrix()));
    }

    // The focus moves through the inventory slots a tap reaches, from the first or the last when it is elsewhere.
    private void StepSlot(int step)
    {
        // In the slots' own order, whatever rows the bar lays them out in.
        var slots = targets.Where(t => t.Object.Parent?.Name == "InventoryBar")
            .OrderBy(t => t.Object.Parent!.Children.ToList().IndexOf(t.Object)).ToList();
        if (slots.Count == 0)
        {
            return;
        }

        var index = slots.FindIndex(t => ReferenceEquals(t.Control, focused));
        var next = index < 0 ? (step > 0 ? 0 : slots.Count - 1) : Math.Clamp(index + step, 0, slots.Count - 1);
        FocusOn(slots[next]);
    }

    // The targets of the view as it is now; a focus no longer among them goes to the nearest one,
    // and one left under a pop-up or page that has just opened over it goes to the first of its controls.
    private void FollowView()
    {
        var before = targets.Select(t => t.Control).ToHashSet();
        targets = FocusTargets.Of(Scene);
        var index = focused is null ? -1 : targets.FindIndex(t => ReferenceEquals(t.Control, focused));
        if (index >= 0)
        {
            var focusedLayer = LayerOf(targets[index].Object);
            var opened = targets.FirstOrDefault(t => !before.Contains(t.Control) && LayerOf(t.Object) > focusedLayer);
            FocusOn(opened.Control is null ? targets[index] : opened);
            return;
        }

        var replacement = focused is null && targets.Count > 0 ? targets[0] : FocusTargets.Nearest(targets, focusedAt);
        if (replacement is { } target)
        {
            FocusOn(target);
        }
        else
        {
            focused = null;
        }
    }

    // Which root an object is drawn in: later roots are drawn over earlier ones.
    private int LayerOf(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return Scene.Roots.ToList().IndexOf(root);
    }

    private void FocusOn(FocusTarget target)
    {
        focused = target.Control;
        focusedAt = target.Centre;
        focusedArea = target.Area;
    }

    private void PlaceRing()
    {
        if (Ring is null)
        {
            return;
        }

        var show = RingShown && focused is not null;
        if (Ring.ActiveSelf != show)
        {
            Ring.SetActive(show);
        }

        if (!show || Ring.GetComponent<UIRect>() is not { } rect)
        {
            return;
        }

        var position = new Vector3(focusedAt, 0);
        var size = new Vector2(focusedArea.Width + (2 * RingMargin), focusedArea.Height + (2 * RingMargin));
        if (Ring.LocalPosition != position)
        {
            Ring.LocalPosition = position;
        }

        if (rect.Size != size)
        {
            rect.Size = size;
        }
    }
}

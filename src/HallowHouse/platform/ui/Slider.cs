using System.Numerics;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Platform.UI;

/// <summary>
/// A horizontal slider with a value from 0 to 1 across its rectangle. Every change of the value, by a
/// drag or by code, raises <see cref="ValueChanged"/> once; setting the same value raises nothing.
/// </summary>
public sealed class Slider : Component
{
    private float value;

    public event Action<float>? ValueChanged;

    /// <summary>The knob, placed along the track by the value; optional.</summary>
    public SceneObject? Handle { get; set; }

    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => value;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == this.value)
            {
                return;
            }

            this.value = clamped;
            PlaceHandle();
            ValueChanged?.Invoke(clamped);
        }
    }

    public void SetValueWithoutNotify(float newValue)
    {
        value = float.IsNaN(newValue) ? 0f : Math.Clamp(newValue, 0f, 1f);
        PlaceHandle();
    }

    /// <summary>Sets the value from a point in the slider's local units.</summary>
    public void DragTo(Vector2 local)
    {
        var width = SceneObject.GetComponent<UIRect>()?.Width ?? 0f;
        if (width > 0)
        {
            Value = (local.X + (width / 2f)) / width;
        }
    }

    public override void Start() => PlaceHandle();

    private void PlaceHandle()
    {
        var width = SceneObject.GetComponent<UIRect>()?.Width ?? 0f;
        if (Handle is not null)
        {
            Handle.LocalPosition = new Vector3((value - 0.5f) * width, Handle.LocalPosition.Y, 0);
        }
    }
}

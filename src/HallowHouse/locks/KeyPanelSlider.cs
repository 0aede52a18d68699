using System.Numerics;

namespace HallowHouse.Locks;

/// <summary>A row of sliders: the "Image" knob of each control moves to one of a list of heights, always centred across.</summary>
public sealed class KeyPanelSlider : KeyPanel
{
    /// <summary>The cycle: heights in the control's own space.</summary>
    public List<float> positionY = [];

    public override void InitPassword()
    {
        if (positionY.Count == 0)
        {
            ReportSceneError("the lock has no heights to move through");
        }

        for (var i = 0; i < currentIndex.Length; i++)
        {
            currentIndex[i] = 0;
            UpdateButton(i);
        }
    }

    public void OnClickButton(int index) => StepForward(index, positionY.Count, UpdateButton);

    private void UpdateButton(int index)
    {
        var value = currentIndex[index];
        if (DisplayChildOf(index, "Image") is { } knob && value < positionY.Count)
        {
            knob.LocalPosition = new Vector3(0, positionY[value], 0);
        }
    }
}

using HallowHouse.Platform.UI;

namespace HallowHouse.Locks;

/// <summary>What the digit and the text locks share: a row of wheels, each shown on the "Text" label of its control.</summary>
public abstract class KeyPanelLabelWheels : KeyPanel
{
    public List<Label?> buttonView = [];

    /// <summary>The values of a wheel, in stepping order.</summary>
    protected abstract IReadOnlyList<string> WheelValues { get; }

    public override void InitPassword()
    {
        buttonView = new List<Label?>(currentIndex.Length);
        for (var i = 0; i < currentIndex.Length; i++)
        {
            buttonView.Add(DisplayChildOf(i, "Text")?.GetComponent<Label>());
            currentIndex[i] = 0;
            UpdateButton(i);
        }
    }

    public void OnClickButton(int index) => StepForward(index, WheelValues.Count, UpdateButton);

    protected void UpdateButton(int index)
    {
        if (index < buttonView.Count && buttonView[index] is { } label)
        {
            label.Text = WheelValues[currentIndex[index]];
        }
    }
}

using HallowHouse.Platform.UI;

namespace HallowHouse.Locks;

/// <summary>A row of digit wheels, 0 to 9, each shown on the "Text" label of its control.</summary>
public sealed class KeyPanelDigit : KeyPanel
{
    public List<Label?> buttonView = [];

    public readonly IReadOnlyList<string> chars = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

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

    public void OnClickButton(int index) => StepForward(index, chars.Count, UpdateButton);

    private void UpdateButton(int index)
    {
        if (index < buttonView.Count && buttonView[index] is { } label)
        {
            label.Text = chars[currentIndex[index]];
        }
    }
}

/*
 * Password pieces are zero-based places in buttonImage, so "2,0" wants the third sprite, then the
 * first. The base Start sizes currentIndex from the password before InitPassword puts each wheel
 * on sprite 0; taps then go through StepForward, which redraws by UpdateButton and checks the
 * code.
 */
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.UI;

namespace HallowHouse.Locks;

/// <summary>A row of picture wheels, each cycling through the same sprites on the "Image" child of its control.</summary>
public sealed class KeyPanelSymbol : KeyPanel
{
    /// <summary>The cycle.</summary>
    public List<Sprite> buttonImage = [];

    public List<Image?> buttonView = [];

    public override void InitPassword()
    {
        if (buttonImage.Count == 0)
        {
            ReportSceneError("the lock has no sprites to cycle through");
        }

        buttonView = new List<Image?>(currentIndex.Length);
        for (var i = 0; i < currentIndex.Length; i++)
        {
            // Added even when null, to keep list places equal to positions, and before
            // UpdateButton reads it.
            buttonView.Add(DisplayChildOf(i, "Image")?.GetComponent<Image>());
            currentIndex[i] = 0;
            UpdateButton(i);
        }
    }

    public void OnClickButton(int index) => StepForward(index, buttonImage.Count, UpdateButton);

    private void UpdateButton(int index)
    {
        var value = currentIndex[index];
        // With no sprites, value 0 fails the last test, so nothing is indexed.
        if (index < buttonView.Count && buttonView[index] is { } image && value < buttonImage.Count)
        {
            image.Sprite = buttonImage[value];
        }
    }
}

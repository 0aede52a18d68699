using System.Globalization;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Locks;

/// <summary>
/// A row of dials: the "Image" child of each control turns to one of a list of angles, each dial
/// starting at its own angle.
/// </summary>
public sealed class KeyPanelDial : KeyPanel
{
    /// <summary>The cycle: angles in degrees, counter-clockwise.</summary>
    public List<float> rotation = [];

    /// <summary>The start value of each position, comma-separated.</summary>
    public string initIndex = "";

    public List<SceneObject?> buttonImage = [];

    public override void InitPassword()
    {
        if (rotation.Count == 0)
        {
            ReportSceneError("the lock has no angles to turn through");
        }

        var starts = initIndex.Split(',');
        buttonImage = new List<SceneObject?>(currentIndex.Length);
        for (var i = 0; i < currentIndex.Length; i++)
        {
            buttonImage.Add(DisplayChildOf(i, "Image"));
            currentIndex[i] = StartValue(starts, i);
            UpdateButton(i);
        }
    }

    public void OnClickButton(int index) => StepForward(index, rotation.Count, UpdateButton);

    /// <summary>
    /// The start piece of a position. A missing or unreadable piece starts at the first angle; one outside
    /// the cycle is wrapped into it (−1 is the last angle), so the dial always shows one of its angles.
    /// </summary>
    private int StartValue(string[] starts, int position)
    {
        if (position >= starts.Length
            || !int.TryParse(starts[position], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            ReportSceneError($"position {position} has no readable start value; it starts at the first angle");
            return 0;
        }

        if (rotation.Count == 0)
        {
            return 0;
        }

        if (value < 0 || value >= rotation.Count)
        {
            ReportSceneError($"start value {value} of position {position} is outside the angles; it is wrapped into them");
            value = ((value % rotation.Count) + rotation.Count) % rotation.Count;
        }

        return value;
    }

    private void UpdateButton(int index)
    {
        var value = currentIndex[index];
        if (index < buttonImage.Count && buttonImage[index] is { } image && value < rotation.Count)
        {
            image.LocalRotation = rotation[value];
        }
    }
}

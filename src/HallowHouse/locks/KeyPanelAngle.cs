using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Locks;

/// <summary>
/// A row of buttons and a picture that leans toward the button tapped for a moment. Each tap is the
/// next step of the code; after the last step the next tap writes the first again.
/// </summary>
public sealed class KeyPanelAngle : KeyPanel
{
    private const float UprightAgainSeconds = 0.2f;

    public SceneObject? picture;

    /// <summary>The lean of the picture for each button, in degrees.</summary>
    public List<float> rotation = [];

    /// <summary>The step the next tap writes.</summary>
    public int sequence;

    public override void InitPassword()
    {
        Array.Fill(currentIndex, -1);
        sequence = 0;
        if (picture is not null)
        {
            picture.LocalRotation = 0;
        }
    }

    public void OnClickButton(int index)
    {
        if (currentIndex.Length == 0)
        {
            return;
        }

        if (sequence >= currentIndex.Length)
        {
            sequence = 0;
        }

        currentIndex[sequence] = index;
        sequence++;
        if (picture is not null && index >= 0 && index < rotation.Count)
        {
            picture.LocalRotation = rotation[index];
        }
        else
        {
            ReportSceneError($"button {index} has no lean or the lock has no picture");
        }

        SEManager.instance.PlaySound(SEManager.Type.PassButton);
        Invoke(nameof(ResetRotation), UprightAgainSeconds);
        CheckPassword();
    }

    public void Reset() => InitPassword();

    private void ResetRotation()
    {
        if (picture is not null)
        {
            picture.LocalRotation = 0;
        }
    }
}

using HallowHouse.Settings;

namespace HallowHouse.Locks;

/// <summary>
/// A row of buttons tapped in order. Once as many steps as the code has are in, further taps only
/// click until the lock is restarted.
/// </summary>
public sealed class KeyPanelSequence : KeyPanel
{
    /// <summary>Steps entered so far; also the step the next tap writes.</summary>
    public int sequence;

    public override void InitPassword()
    {
        Array.Fill(currentIndex, -1);
        sequence = 0;
    }

    public void OnClickButton(int index)
    {
        SEManager.instance.PlaySound(SEManager.Type.PassButton);
        if (sequence < currentIndex.Length)
        {
            currentIndex[sequence] = index;
            sequence++;
            CheckPassword();
        }
    }

    public void Reset() => InitPassword();
}

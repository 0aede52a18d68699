/*
 * Opens the house's code locks the way a player would, through their own buttons. Enter walks to
 * the lock, reads where each position stands now, and turns the wanted code into a number of taps
 * by way of Steps and CycleOf. The taps go through Tap, so a covered or hidden button fails the
 * test. The saved flag and the swap from PasswordPanel to ClearPanel then prove the lock open.
 */
using HallowHouse.Locks;
using HallowHouse.Navigation;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;

namespace HallowHouse.Tests.Scene;

internal sealed partial class HousePlayer
{
    /// <summary>
    /// Walks to the lock and enters the code ("2,0,3,1"; letters for the text lock) with its own
    /// controls, then waits for it to open.
    /// </summary>
    public void Enter(LockType type, string code)
    {
        var panel = Enum.Parse<PanelManager.Panel>("KeyPanel_" + type);
        Go(panel);
        var lockObj = Panels.GetPanelObj(panel)!;
        var passwordPanel = lockObj.Find("PasswordPanel")!;
        var keyPanel = passwordPanel.GetComponent<KeyPanel>()!;
        var pieces = code.Split(',');
        switch (keyPanel)
        {
            // Here the pieces name the buttons themselves, pressed in the order of the code.
            case KeyPanelSequence or KeyPanelAngle:
                foreach (var piece in pieces)
                {
                    Tap(passwordPanel.Find("Button" + piece)!);
                }

                break;
            case KeyPanelText text:
                for (var i = 0; i < pieces.Length; i++)
                {
                    // The shorter way round is taken: among 26 characters, 19 steps up become 7
                    // down.
                    var steps = Steps(text.currentIndex[i], text.chars.IndexOf(pieces[i]), text.chars.Count);
                    var (control, count) = steps <= text.chars.Count / 2 ? ("Up", steps) : ("Down", text.chars.Count - steps);
                    for (var n = 0; n < count; n++)
                    {
                        Tap(passwordPanel.Find(control + i)!);
                    }
                }

                break;
            default:
                var cycle = CycleOf(keyPanel);
                for (var i = 0; i < pieces.Length; i++)
                {
                    // Steps runs once, before the first tap, so the taps moving currentIndex do
                    // not disturb the count.
                    for (var n = Steps(keyPanel.currentIndex[i], int.Parse(pieces[i], System.Globalization.CultureInfo.InvariantCulture), cycle); n > 0; n--)
                    {
                        Tap(passwordPanel.Find("Button" + i)!);
                    }
                }

                break;
        }

        Seconds(0.6);
        Assert.True(Save.GetPassClearFlag(type), $"{type} stays shut after {code}");
        Assert.False(passwordPanel.ActiveSelf);
        Assert.True(lockObj.Find("ClearPanel")!.ActiveSelf);
    }

    /// <summary>
    /// The second remainder keeps the result in 0 to cycle - 1: from 3 to 1 in a cycle of 4, -2
    /// becomes 2.
    /// </summary>
    private static int Steps(int from, int to, int cycle) => ((to - from) % cycle + cycle) % cycle;

    /// <summary>
    /// The floor of 1 for a graph keeps Steps from dividing by zero.
    /// </summary>
    private static int CycleOf(KeyPanel keyPanel) => keyPanel switch
    {
        KeyPanelDigit digit => digit.chars.Count,
        KeyPanelSymbol symbol => symbol.buttonImage.Count,
        KeyPanelDial dial => dial.rotation.Count,
        KeyPanelSlider slider => slider.positionY.Count,
        KeyPanelGraph graph => Math.Max(1, graph.maxValue),
        _ => throw new ArgumentException($"no cycle for {keyPanel.GetType().Name}", nameof(keyPanel)),
    };
}

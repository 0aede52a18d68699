/*
 * Tests when a password lock opens: each position must match in order, and each required clue must
 * have been seen. LockScene builds a lock and its buttons, tests enter codes by tapping, and
 * SeeClue marks a clue. The lock is judged on a tap, so tests let scene time run afterwards before
 * reading IsOpen.
 */
using HallowHouse.Locks;
using static HallowHouse.Locks.KeyPanel;

namespace HallowHouse.Tests.Locks;

public sealed class LockGateTests
{
    private const ObjWithPasswqrd.Type Drawer = ObjWithPasswqrd.Type.Drawer1;

    [Fact]
    public void ARightCodeWaitsForItsClueThenTheNextRightTapOpens()
    {
        var scene = new LockScene();
        var angle = scene.AddLock<KeyPanelAngle>(Drawer, "2,2", 3, l => l.OnClickButton, checkHint: [PassHint.Castle]);
        scene.Start();

        angle.TapAll([2, 2]);
        scene.World.Seconds(1);
        Assert.False(angle.IsOpen);

        // Seeing the clue does not open the lock by itself, although the right code is already
        // entered; only another right tap does.
        scene.SeeClue(PassHint.Castle);
        scene.World.Seconds(1);
        Assert.False(angle.IsOpen);

        angle.Tap(2);
        scene.World.Seconds(0.6);
        Assert.True(angle.IsOpen);
    }

    [Fact]
    public void AWheelAlreadyRightOpensWhenAFullTurnBringsItBackAfterTheClue()
    {
        var scene = new LockScene();
        var digit = scene.AddLock<KeyPanelDigit>(Drawer, "1", 1, l => l.OnClickButton, "Text", checkHint: [PassHint.Owl]);
        scene.Start();
        digit.Tap(0);
        scene.SeeClue(PassHint.Owl);

        // The wheel has ten digits and starts at 0. The first tap set it to 1; nine more bring it
        // to 0, and the tenth returns it to 1 and opens the lock.
        digit.Tap(0, 9);
        scene.World.Seconds(1);
        Assert.False(digit.IsOpen);

        digit.Tap(0);
        scene.World.Seconds(0.6);
        Assert.True(digit.IsOpen);
    }

    /// <summary>
    /// Each row holds the password, the digit for each wheel, the clues required, the clues seen
    /// and whether the lock opens. The piece " 2" reads as 2 and "+1" as 1, so spaces and a plus
    /// sign do no harm.
    /// </summary>
    public static TheoryData<string, int[], PassHint[], PassHint[], bool> Codes => new()
    {
        { "3,1,2", [3, 1, 2], [], [], true },
        { "3,1,2", [1, 2, 3], [], [], false },
        { "3,1,2", [2, 1, 3], [], [], false },
        { " 2,+1", [2, 1], [], [], true },
        { "3,1,2", [3, 1, 2], [PassHint.Castle, PassHint.Owl], [PassHint.Castle, PassHint.Owl], true },
        { "3,1,2", [3, 1, 2], [PassHint.Castle, PassHint.Owl], [PassHint.Owl], false },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void ALockOpensOnlyOnEveryPositionInOrderAndEveryClueSeen(
        string password, int[] entered, PassHint[] clues, PassHint[] seen, bool opens)
    {
        var scene = new LockScene();
        var digit = scene.AddLock<KeyPanelDigit>(Drawer, password, entered.Length, l => l.OnClickButton, "Text", checkHint: clues);
        scene.Start();
        foreach (var hint in seen)
        {
            scene.SeeClue(hint);
        }

        for (var i = 0; i < entered.Length; i++)
        {
            // Wheel i starts at 0, so entered[i] taps leave it showing that digit.
            digit.Tap(i, entered[i]);
        }

        scene.World.Seconds(0.6);
        Assert.Equal(opens, digit.IsOpen);
    }

    [Fact]
    public void AnUnreadablePieceKeepsADigitLockShutAndIsLoggedOnce()
    {
        var scene = new LockScene();
        var digit = scene.AddLock<KeyPanelDigit>(Drawer, "1,x", 2, l => l.OnClickButton, "Text");
        scene.Start();

        // Each round moves the first wheel one step and turns the second through all ten digits,
        // so ten rounds try all 100 pairs. None may open the lock, and the bad piece is logged
        // once, not on every tap.
        for (var t = 0; t < 10; t++)
        {
            digit.Tap(0);
            digit.Tap(1, 10);
        }

        scene.World.Seconds(0.6);
        Assert.False(digit.IsOpen);
        var line = Assert.Single(scene.World.Log.Lines);
        Assert.Contains("KeyPanel_Drawer1", line);
        Assert.Contains("\"x\"", line);
    }

    [Fact]
    public void AnUnreadablePieceIsNotMatchedByAStepNotYetEntered()
    {
        var scene = new LockScene();
        var sequence = scene.AddLock<KeyPanelSequence>(Drawer, "1,x", 3, l => l.OnClickButton);
        scene.Start();

        // Only the first step is entered. The missing second step must not count as equal to the
        // unreadable "x".
        sequence.Tap(1);
        scene.World.Seconds(0.6);

        Assert.False(sequence.IsOpen);
    }
}

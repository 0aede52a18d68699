/*
 * Checks the locks whose entry is a pattern: columns of marks, leaning steps written in a ring,
 * and a sequence of buttons that stops when full. The Graph and Angle helpers return a configured
 * scene that has not been started, so a test can still change controls or scales that are read at
 * the start. Taps then go through hit testing, and a test that expects an opening runs 0.6 seconds
 * to get past the lock's delay. The entry itself is read from the panel's currentIndex.
 */
using System.Numerics;
using HallowHouse.Locks;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Settings;
using static HallowHouse.Locks.KeyPanel;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;

namespace HallowHouse.Tests.Locks;

public sealed class PatternLockTests
{
    /// <summary>
    /// Mark k of a column belongs at MarkOrigin + k * MarkStep, so the third one sits at -120 + 2 *
    /// 60 = 0.
    /// </summary>
    private static readonly Vector2 MarkOrigin = new(0, -120);
    private static readonly Vector2 MarkStep = new(0, 60);

    /// <summary>
    /// The index is the number of taps modulo maxValue, here 5, and a column shows one mark more
    /// than its index. Six taps give index 1 and so two marks.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void AGraphColumnGrowsByOneMarkPerTapAndFallsBackToOne(int taps, int marks)
    {
        var (scene, graph) = Graph("0,0", maxValue: 5);
        scene.Start();

        graph.Tap(0, taps);
        // Lets a frame pass before positions are read, so that the column's layout has placed the
        // marks.
        scene.World.Frame();

        Assert.Equal(marks - 1, graph.Panel.currentIndex[0]);
        var shown = VisibleMarks(graph.Control(0));
        Assert.Equal(marks, shown.Count);
        Assert.Equal(
            Enumerable.Range(0, marks).Select(k => MarkOrigin + (k * MarkStep)),
            shown.Select(m => new Vector2(m.LocalPosition.X, m.LocalPosition.Y)));
        // The neighbouring column was not tapped and must keep its single mark.
        Assert.Single(VisibleMarks(graph.Control(1)));
    }

    [Fact]
    public void GraphMarkCopiesTakeTheScaleOfTheFirstColumnsTemplate()
    {
        var (scene, graph) = Graph("0,0,0", maxValue: 4);
        // Both scales are set before the start, when the copies are made. Column 2 gets a
        // different one to show that its own template is not the source.
        graph.Control(0).Find("Mark")!.LocalScale = new(0.5f, 0.75f, 1);
        graph.Control(2).Find("Mark")!.LocalScale = new(2, 3, 1);
        scene.Start();

        for (var column = 0; column < 3; column++)
        {
            // The template is the first child and the copies follow it; a maxValue of 4 needs
            // three of them.
            var copies = graph.Control(column).Children.Skip(1).ToList();
            Assert.Equal(3, copies.Count);
            // Width and height come from column 0 while depth becomes 0, unlike the template's own
            // 1.
            Assert.All(copies, c => Assert.Equal(new Vector3(0.5f, 0.75f, 0), c.LocalScale));
            Assert.All(copies, c => Assert.False(c.ActiveSelf));
        }

        Assert.Equal(new Vector3(2, 3, 1), graph.Control(2).Find("Mark")!.LocalScale);
    }

    /// <summary>
    /// Password numbers are indexes from zero, so "2,4,0" is drawn as three, five and one marks.
    /// The five taps on the last column take it full circle to 0.
    /// </summary>
    [Fact]
    public void AGraphLockOpensOnTheColumnHeightsOfItsCode()
    {
        var (scene, graph) = Graph("2,4,0", maxValue: 5);
        scene.Start();

        graph.Tap(0, 2);
        graph.Tap(1, 4);
        graph.Tap(2, 5);
        scene.World.Seconds(0.6);

        Assert.True(graph.IsOpen);
    }

    /// <summary>
    /// With a maxValue of 0 there is nothing to step to, so taps leave the index at 0. That equals
    /// the password "0", hence the lock still opens, and the log names the bad value.
    /// </summary>
    [Fact]
    public void AGraphWithoutRoomForMarksKeepsOneMarkAndSaysSo()
    {
        var (scene, graph) = Graph("0", maxValue: 0, columns: 1);
        scene.Start();

        graph.Tap(0, 3);
        scene.World.Seconds(0.6);

        Assert.Single(VisibleMarks(graph.Control(0)));
        Assert.True(graph.IsOpen);
        Assert.Contains(scene.World.Log.Lines, l => l.Contains("maxValue 0"));
    }

    /// <summary>
    /// Taps fill four positions in turn, and the fifth overwrites the first. For "1,2,3,0", the
    /// taps 2,1,2,3,0 leave 0,1,2,3: the right steps in the wrong places, so it stays shut. Four
    /// wrong taps followed by the code line up again. Three taps are not enough, as an unfilled
    /// position does not count as 0.
    /// </summary>
    public static TheoryData<string, int[], bool> AnglePhases => new()
    {
        { "1,2,3,0", [1, 2, 3, 0], true },
        { "1,2,3,0", [2, 1, 2, 3, 0], false },
        { "1,2,3,0", [2, 0, 0, 0, 1, 2, 3, 0], true },
        { "1,2,3,0", [3, 3, 3, 3, 1, 2, 3, 0], true },
        { "1,2,3,0", [1, 2, 3], false },
        { "2,2,2,2", [0, 2, 2, 2, 2], true },
    };

    [Theory]
    [MemberData(nameof(AnglePhases))]
    public void AnAngleLockWritesItsStepsInARing(string password, int[] taps, bool opens)
    {
        var (scene, angle) = Angle(password);
        scene.Start();

        angle.TapAll(taps);
        scene.World.Seconds(0.6);

        Assert.Equal(opens, angle.IsOpen);
    }

    /// <summary>
    /// The return to upright is timed from the first tap and not restarted by a later one. At the
    /// last check 0.22 seconds have passed since the first tap but only 0.12 since the second.
    /// </summary>
    [Fact]
    public void AnAnglePictureLeansAtEachTapAndStandsUpFifthOfASecondAfterTheFirst()
    {
        var (scene, angle) = Angle("3,2,1,0");
        var picture = angle.PasswordPanel.Find("Picture")!;
        scene.Start();

        angle.Tap(0);
        Assert.Equal(30f, picture.LocalRotation);
        scene.World.Seconds(0.1);
        angle.Tap(3);
        Assert.Equal(-30f, picture.LocalRotation);
        scene.World.Seconds(0.12);
        Assert.Equal(0f, picture.LocalRotation);
        Assert.Equal(2, scene.Playing(SEManager.Type.PassButton));
    }

    /// <summary>
    /// Reset must also move the writing position back to the first. Without that, the four taps
    /// after 0,3,2 would leave 2,1,0,3 instead of 3,2,1,0.
    /// </summary>
    [Fact]
    public void AnAngleResetClearsTheStepsAndStartsTheRingAgain()
    {
        var (scene, angle) = Angle("3,2,1,0");
        scene.Start();
        angle.TapAll([0, 3, 2]);

        angle.Panel.Reset();
        angle.TapAll([3, 2, 1, 0]);
        scene.World.Seconds(0.6);

        Assert.True(angle.IsOpen);
    }

    /// <summary>
    /// Unlike the angle lock, a sequence does not wrap: the fifth and sixth taps still sound but
    /// leave the entry and its count alone.
    /// </summary>
    [Fact]
    public void AFullSequenceLockOnlyClicks()
    {
        var scene = new LockScene();
        var seq = scene.AddLock<KeyPanelSequence>(LockType.Drawer2, "0,1,2,3", 4, l => l.OnClickButton);
        scene.Start();

        seq.TapAll([3, 3, 3, 3, 0, 1]);

        Assert.Equal([3, 3, 3, 3], seq.Panel.currentIndex);
        Assert.Equal(4, seq.Panel.sequence);
        Assert.Equal(6, scene.Playing(SEManager.Type.PassButton));
    }

    [Fact]
    public void ASequenceEnteredBeforeItsClueStaysShutUntilItIsEnteredAgain()
    {
        var scene = new LockScene();
        var seq = scene.AddLock<KeyPanelSequence>(LockType.Cupboard2, "1,3,0,2", 4, l => l.OnClickButton, checkHint: [PassHint.Spider]);
        // Lies below the row of buttons without overlapping them, so hit testing can tell the taps
        // apart.
        var reset = seq.PasswordPanel.Widget("Reset", 0, -400, 160, 160);
        reset.WithTapArea();
        reset.WithButton(seq.Panel.Reset);
        scene.Start();

        seq.TapAll([1, 3, 0, 2]);
        // Seeing the clue does not check the entry again, and the full sequence ignores the next
        // four taps, so only a reset makes room for a valid attempt.
        scene.SeeClue(PassHint.Spider);
        seq.TapAll([1, 3, 0, 2]);
        scene.World.Seconds(1);
        Assert.False(seq.IsOpen);

        scene.World.Tap(reset);
        Assert.Equal([-1, -1, -1, -1], seq.Panel.currentIndex);
        seq.TapAll([1, 3, 0, 2]);
        scene.World.Seconds(0.6);
        Assert.True(seq.IsOpen);
    }

    private static (LockScene, LockScene.Lock<KeyPanelGraph>) Graph(string password, int maxValue, int columns = 3)
    {
        var scene = new LockScene();
        var graph = scene.AddLock<KeyPanelGraph>(LockType.Pumpkin, password, columns, l => l.OnClickButton, configure: (l, _) =>
        {
            l.maxValue = maxValue;
            // The controls are already in passButton when this callback runs. One template per
            // column is added, in column order.
            foreach (var column in l.passButton)
            {
                column.AddComponent<StackLayout>().Origin = MarkOrigin;
                column.GetComponent<StackLayout>()!.Step = MarkStep;
                var template = column.Widget("Mark", 0, 0, 80, 50);
                template.WithImage("marks/Bat");
                l.markImage.Add(template);
            }
        });
        return (scene, graph);
    }

    private static (LockScene, LockScene.Lock<KeyPanelAngle>) Angle(string password)
    {
        var scene = new LockScene();
        var angle = scene.AddLock<KeyPanelAngle>(LockType.Box, password, 4, l => l.OnClickButton, configure: (l, panel) =>
        {
            l.picture = panel.Widget("Picture", 0, 400, 200, 200);
            // One angle per button, so button 0 leans the picture to 30 and button 3 to -30.
            l.rotation = [30, 10, -10, -30];
        });
        return (scene, angle);
    }

    /// <summary>
    /// Treats every active child as a mark, which holds because these columns have no other
    /// children; the template counts too.
    /// </summary>
    private static List<SceneObject> VisibleMarks(SceneObject column) => [.. column.Children.Where(c => c.ActiveSelf)];
}

/*
 * Checks the rule that keeps the last whole frame on screen while the next view still lacks
 * pictures. Each run feeds a series of frames to one IncompleteFrameHold, whose answers depend on
 * the frames before: what was last shown, its size and when the holding began. The hold ends with
 * a whole frame that made no textures, with a new window size or when the limit is over.
 */
using HallowHouse.Desktop.Rendering;

namespace HallowHouse.Desktop.Tests.Rendering;

public class IncompleteFrameHoldTests
{
    /// <summary>
    /// Only the height is used, for all frames; the widths come from the runs.
    /// </summary>
    private static readonly (int, int) Size = (540, 960);

    // Each frame: whether it left no picture out, whether it made textures, the window's width, the
    // time in ms; and whether it is shown.
    public static TheoryData<string, (bool Whole, bool Made, int Width, int Ms, bool Shown)[]> Runs => new()
    {
        {
            "the launch shows its frames as they come",
            [(false, false, 540, 0, true), (false, false, 540, 16, true), (true, false, 540, 33, true)]
        },
        {
            "a view with pictures left out waits behind the last whole frame until they are there",
            [(true, false, 540, 0, true), (false, false, 540, 16, false), (false, false, 540, 33, false), (true, false, 540, 50, true), (true, false, 540, 66, true)]
        },
        {
            "a view that stays unfinished is shown after the limit, and then not held again",
            [(true, false, 540, 0, true), (false, false, 540, 16, false), (false, false, 540, 150, false), (false, false, 540, 170, true), (false, false, 540, 186, true), (true, false, 540, 200, true)]
        },
        {
            "holding starts afresh after a whole frame",
            [(true, false, 540, 0, true), (false, false, 540, 16, false), (false, false, 540, 200, true), (true, false, 540, 216, true), (false, false, 540, 233, false)]
        },
        {
            "the frame that makes the awaited textures is held too, the next one shown",
            [(true, false, 540, 0, true), (false, false, 540, 16, false), (true, true, 540, 33, false), (true, false, 540, 50, true)]
        },
        {
            "textures made while nothing is awaited hold nothing",
            [(true, false, 540, 0, true), (true, true, 540, 16, true), (true, false, 540, 33, true)]
        },
        {
            "a new window size is shown at once",
            [(true, false, 540, 0, true), (false, false, 720, 16, true), (false, false, 720, 33, true)]
        },
    };

    /// <summary>
    /// With the limit of 150 ms, a hold that begins at 16 ms still holds at 150 (134 ms gone) and
    /// lets the frame through at 170 (154 ms gone). From then on an incomplete frame is on screen,
    /// so the one at 186 is shown too, until a whole frame makes holding possible again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void FramesAreHeldBackOnlyWhileACompleteOneIsOnScreen(string why, (bool Whole, bool Made, int Width, int Ms, bool Shown)[] frames)
    {
        var hold = new IncompleteFrameHold(TimeSpan.FromMilliseconds(150));
        // ToArray runs the frames through the hold once and in order. Left lazy, the query would
        // run again for the message below, on a hold already changed by the first run.
        var shown = frames.Select(f => hold.Show(f.Whole, f.Made, (f.Width, Size.Item2), TimeSpan.FromMilliseconds(f.Ms))).ToArray();

        Assert.True(frames.Select(f => f.Shown).SequenceEqual(shown), $"{why}: shown {string.Join(",", shown)}");
    }
}

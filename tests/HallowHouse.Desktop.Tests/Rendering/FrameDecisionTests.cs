/*
 * Checks the choices made around a frame: whether to draw it, whether to show or hold it, and how
 * long to wait before the next pass. A pass calls Wanted, then NoteDrawn or Present with what the
 * drawing achieved, and these calls leave state behind that changes later answers. Before the
 * title has been drawn whole, frames are drawn and shown as they come; afterwards a frame needs a
 * reason, and an incomplete one is held for a limited time. The tests pass in the times, so
 * nothing here really waits.
 */
using HallowHouse.Desktop.Rendering;

namespace HallowHouse.Desktop.Tests.Rendering;

public class FrameDecisionTests
{
    private static readonly (int, int) Size = (540, 960);

    // A decision after the launch: the title drawn whole and shown, the first redraw spent.
    private static FrameDecision AfterTheTitle()
    {
        var decision = new FrameDecision();
        // The answer is not needed: the call is made to use up the redraw that a new decision
        // starts with, which would otherwise make the next Wanted true in the tests.
        decision.Wanted(false, false, false, () => false, () => true);
        Assert.True(decision.NoteDrawn(frameComplete: true));
        // A whole and complete frame on screen is the starting point for the tests of holding: a
        // later incomplete frame has something to wait behind.
        Assert.True(decision.Present(true, true, false, Size, TimeSpan.Zero));
        return decision;
    }

    /// <summary>
    /// Names the signals so that a test gives only those it raises; with none given, there is
    /// nothing new. The last two go in as functions because FrameDecision.Wanted takes them so.
    /// </summary>
    private static bool Wanted(FrameDecision decision, bool tapAreas = false, bool texturesMade = false, bool skyPending = false, bool windowChanged = false, bool lookDiffers = false) =>
        decision.Wanted(tapAreas, texturesMade, skyPending, () => windowChanged, () => lookDiffers);

    [Fact]
    public void UntilTheTitleIsWholeEveryFrameIsDrawnAndShownAsTheNightWithItsProgress()
    {
        var decision = new FrameDecision();

        for (var frame = 0; frame < 3; frame++)
        {
            Assert.True(Wanted(decision));
            Assert.True(decision.HidesScene(frameComplete: false));
            Assert.True(decision.ShowsProgress(ready: frame, total: 5));
            Assert.False(decision.NoteDrawn(frameComplete: false));
            // Incomplete frames are shown here, even the one that made textures (frame 1), since
            // no whole frame is on screen that could stay in their place.
            Assert.True(decision.Present(false, false, frame == 1, Size, TimeSpan.FromMilliseconds(16 * frame)));
            Assert.False(decision.AheadAllowed);
        }

        Assert.False(decision.HidesScene(frameComplete: true));
        Assert.True(decision.NoteDrawn(frameComplete: true));
        // Only the first complete frame is reported as the end of the title; a second one gives
        // false.
        Assert.False(decision.NoteDrawn(frameComplete: true));
        // Once the title is over, progress stays hidden even with 4 of 5 ready.
        Assert.False(decision.ShowsProgress(ready: 4, total: 5));
        Assert.True(decision.Present(true, true, false, Size, TimeSpan.FromMilliseconds(50)));
        Assert.True(decision.AheadAllowed);
    }

    // After the title, with the screen whole: what asks for a frame and what does not.
    public static TheoryData<string, bool, bool, bool, bool, bool, bool> News => new()
    {
        { "nothing new", false, false, false, false, false, false },
        { "the scene's look changed", false, false, false, false, true, true },
        { "the window was exposed or resized", false, false, false, true, false, true },
        { "the tap areas are shown", true, false, false, false, false, true },
        { "art arrived while the sky waits for its own", false, true, true, false, false, true },
        { "art arrived for nothing on screen", false, true, false, false, false, false },
    };

    /// <summary>
    /// Each row starts from a complete screen and raises its signals once. New textures alone are
    /// no reason to draw; they become one when the sky is still waiting for its art.
    /// </summary>
    [Theory]
    [MemberData(nameof(News))]
    public void AFrameIsDrawnOnlyWhenItWouldShowSomethingNew(string why, bool tapAreas, bool texturesMade, bool skyPending, bool windowChanged, bool lookDiffers, bool wanted)
    {
        var decision = AfterTheTitle();

        Assert.True(wanted == Wanted(decision, tapAreas, texturesMade, skyPending, windowChanged, lookDiffers), why);
    }

    /// <summary>
    /// Wanted compares the flag with that of the call before, so a change in either direction asks
    /// for one frame and an unchanged flag asks for none.
    /// </summary>
    [Fact]
    public void TheTapAreasAskForAFrameWhenShownAndAgainWhenHidden()
    {
        var decision = AfterTheTitle();

        Assert.True(Wanted(decision, tapAreas: true));
        Assert.False(Wanted(decision, tapAreas: true));
        Assert.True(Wanted(decision, tapAreas: false));
        Assert.False(Wanted(decision));
    }

    [Fact]
    public void ARedrawOfTheWindowIsOneFrame()
    {
        var decision = AfterTheTitle();

        // The request is kept until the next Wanted, which answers true and clears it.
        decision.RedrawWindow();

        Assert.True(Wanted(decision));
        Assert.False(Wanted(decision));
    }

    [Fact]
    public void AHeldFrameIsTriedAgainAtADisplaysPaceAndNothingIsPreparedAheadMeanwhile()
    {
        var decision = AfterTheTitle();
        var start = TimeSpan.FromSeconds(1);
        decision.BeginPass(start);
        Assert.True(Wanted(decision, lookDiffers: true));

        // The view is incomplete while the whole title is on screen, so the frame is held and
        // Present gives false.
        Assert.False(decision.Present(frameWhole: false, frameComplete: false, texturesMade: false, Size, start + TimeSpan.FromMilliseconds(5)));

        Assert.True(decision.LastFrameHeld);
        Assert.False(decision.ScreenComplete);
        Assert.False(decision.AheadAllowed);
        // The pause is what remains of HeldFramePace since BeginPass: 5 ms are already spent. At
        // 40 ms the pace has been passed, and the pause is zero, not negative.
        Assert.Equal(FrameDecision.HeldFramePace - TimeSpan.FromMilliseconds(5), decision.PauseBeforePass(start + TimeSpan.FromMilliseconds(5)));
        Assert.Equal(TimeSpan.Zero, decision.PauseBeforePass(start + TimeSpan.FromMilliseconds(40)));
        // No signal is raised here: the held frame itself is the reason to draw again.
        Assert.True(Wanted(decision));
    }

    [Fact]
    public void ArtArrivingForAViewShownIncompleteAsksForAFrame()
    {
        var decision = AfterTheTitle();
        Assert.True(Wanted(decision, lookDiffers: true));
        // Past the hold's limit the incomplete view is shown: the screen is not the view whole.
        Assert.False(decision.Present(false, false, false, Size, TimeSpan.FromSeconds(1)));
        // The hold began at 1 s, so at 2 s its limit is over and the frame is shown although still
        // incomplete.
        Assert.True(decision.Present(false, false, false, Size, TimeSpan.FromSeconds(2)));

        Assert.False(decision.LastFrameHeld);
        Assert.Equal(TimeSpan.Zero, decision.PauseBeforePass(TimeSpan.FromSeconds(2)));
        // A frame that was shown is not retried by itself, even if incomplete. New textures do ask
        // for a frame now, without the sky waiting, because they may fill what the screen lacks;
        // on a complete screen the same signal gives false.
        Assert.False(Wanted(decision));
        Assert.True(Wanted(decision, texturesMade: true));
    }

    // A frame held for an album picture still being compressed: the passes until it comes need not
    // draw, unless a frame drawn now would be shown after all.
    public static TheoryData<string, bool, bool, int, int, bool> HeldForAPicture => new()
    {
        { "held, the picture on its way", true, true, 540, 20, true },
        { "held for art, no picture on its way", true, false, 540, 20, false },
        { "the last frame was shown", false, true, 540, 20, false },
        { "the window changed its size", true, true, 600, 20, false },
        { "the hold ran out", true, true, 540, 400, false },
    };

    /// <summary>
    /// Waiting needs four things together: the last frame was held, a picture is on its way, the
    /// window has kept its size and the hold has time left. The first row meets them all, and each
    /// later row breaks one. The hold's limit lies between the 20 ms and 400 ms used here.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldForAPicture))]
    public void APassWaitingOnlyForAPictureBeingMadeDrawsNothing(string why, bool held, bool pictureOnItsWay, int width, int afterMs, bool waits)
    {
        var decision = AfterTheTitle();
        var start = TimeSpan.FromSeconds(1);
        Assert.True(Wanted(decision, lookDiffers: true));
        // The frame is shown exactly when the row does not want it held; a held one starts the
        // hold at this time, from which afterMs counts.
        Assert.Equal(!held, decision.Present(frameWhole: !held, frameComplete: !held, texturesMade: false, Size, start));

        Assert.True(waits == decision.WaitsHeld(() => pictureOnItsWay, (width, 960), start + TimeSpan.FromMilliseconds(afterMs)), why);
    }
}

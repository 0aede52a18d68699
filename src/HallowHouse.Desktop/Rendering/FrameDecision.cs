namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// When a frame is drawn and whether it is presented, apart from the drawing itself. A frame is drawn
/// when it would show something the screen does not; until the title is first whole every frame is
/// drawn and shown, as the night with a progress bar; after that a frame that leaves out art still
/// on its way is held back for a while (see <see cref="IncompleteFrameHold"/>) and tried again at a
/// display's pace.
/// </summary>
public sealed class FrameDecision
{
    /// <summary>How long a frame held back takes at least: a 60 Hz display's frame.</summary>
    public static readonly TimeSpan HeldFramePace = TimeSpan.FromSeconds(1 / 60.0);

    private readonly IncompleteFrameHold hold = new(IncompleteFrameHold.DefaultLimit);
    private TimeSpan passStarted;
    private bool tapAreasShown;
    private bool redraw = true;

    /// <summary>True from the first frame drawn with all its art: the title, whole.</summary>
    public bool TitleWhole { get; private set; }

    /// <summary>The last frame drawn was not presented: the screen still shows the one before.</summary>
    public bool LastFrameHeld { get; private set; }

    /// <summary>The screen shows the scene's view whole (not a held frame, nothing missing).</summary>
    public bool ScreenComplete { get; private set; }

    /// <summary>Whatever the scene shows, the next frame is drawn (the window moved or changed size).</summary>
    public void RedrawWindow() => redraw = true;

    /// <summary>
    /// How long the loop pauses before a new pass: a frame not presented does not wait for the
    /// display, so without it the loop would spin, and the art cache, which ages pictures by frames,
    /// would age them many times too fast. Zero after a frame presented.
    /// </summary>
    public TimeSpan PauseBeforePass(TimeSpan now)
    {
        var wait = HeldFramePace - (now - passStarted);
        return LastFrameHeld && wait > TimeSpan.Zero ? wait : TimeSpan.Zero;
    }

    public void BeginPass(TimeSpan now) => passStarted = now;

    /// <summary>
    /// True when a frame would show something the screen does not. The two questions are asked only
    /// when nothing else has already decided: the window's change is taken once it is asked, and the
    /// look is compared item by item.
    /// </summary>
    public bool Wanted(bool tapAreas, bool texturesMade, bool skyPending, Func<bool> takeWindowChanged, Func<bool> lookDiffers)
    {
        var wanted = !TitleWhole
            || LastFrameHeld
            || redraw
            || takeWindowChanged()
            || tapAreas != tapAreasShown
            || (texturesMade && (!ScreenComplete || skyPending))
            || lookDiffers();
        tapAreasShown = tapAreas;
        redraw = false;
        return wanted;
    }

    /// <summary>
    /// True when a pass need not draw: the frame held last waits for a picture still being made
    /// apart from the drawing (an album picture's blocks), and a frame now would be held as well.
    /// Drawn, it only kept the driver busy, and the picture's upload then waited for that frame to
    /// be finished: 5-11 ms of the frame that showed a capture at 1080x1920, on the software GL.
    /// </summary>
    public bool WaitsHeld(Func<bool> pictureOnItsWay, (int Width, int Height) size, TimeSpan now) =>
        TitleWhole && LastFrameHeld && hold.Holding(size, now) && pictureOnItsWay();

    /// <summary>Until the title is whole the window shows the night, never the rooms that lie under it.</summary>
    public bool HidesScene(bool frameComplete) => !TitleWhole && !frameComplete;

    /// <summary>Until the title is whole, a bar tells how much of its art is ready.</summary>
    public bool ShowsProgress(int ready, int total) => !TitleWhole && total > 0 && ready < total;

    /// <summary>What is on screen comes first: nothing is prepared ahead until the view on screen is whole.</summary>
    public bool AheadAllowed => TitleWhole && ScreenComplete;

    /// <summary>A frame was drawn; true when it is the first with all its art.</summary>
    public bool NoteDrawn(bool frameComplete)
    {
        if (TitleWhole || !frameComplete)
        {
            return false;
        }

        TitleWhole = true;
        return true;
    }

    /// <summary>True when the frame just drawn is to be presented; what the screen shows follows from it.</summary>
    public bool Present(bool frameWhole, bool frameComplete, bool texturesMade, (int Width, int Height) size, TimeSpan now)
    {
        var shown = !TitleWhole || hold.Show(frameWhole, texturesMade, size, now);
        LastFrameHeld = !shown;
        ScreenComplete = shown && frameComplete;
        return shown;
    }
}

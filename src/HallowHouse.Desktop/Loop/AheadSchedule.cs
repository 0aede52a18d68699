namespace HallowHouse.Desktop.Loop;

/// <summary>
/// When art is prepared ahead of need: not in the moments after input, whose frames show the tap's
/// answer, then a pass every <see cref="Interval"/> while passes still find something to ask for.
/// The background round goes through the house one panel a pass, so passes rest only after more
/// quiet ones in a row than there are panels; input or a new view starts them again.
/// </summary>
public sealed class AheadSchedule
{
    public static readonly TimeSpan QuietAfterInput = TimeSpan.FromMilliseconds(200);
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);
    public const int QuietPassesBeforeRest = 60;

    private TimeSpan? lastInput;
    private TimeSpan? lastPass;
    private int quietPasses;

    /// <summary>The time the next pass is due, or null while passes rest.</summary>
    public TimeSpan? NextDue
    {
        get
        {
            if (quietPasses >= QuietPassesBeforeRest)
            {
                return null;
            }

            var afterInput = lastInput + QuietAfterInput ?? TimeSpan.Zero;
            var afterPass = lastPass + Interval ?? TimeSpan.Zero;
            return afterInput > afterPass ? afterInput : afterPass;
        }
    }

    public bool IsDue(TimeSpan now) => NextDue is { } due && now >= due;

    /// <summary>A tap or a key: the next pass waits for the quiet after it, and comes at once then.</summary>
    public void NoteInput(TimeSpan now)
    {
        lastInput = now;
        lastPass = null;
        quietPasses = 0;
    }

    /// <summary>The view changed: what is one tap away changed with it.</summary>
    public void NoteViewChanged() => quietPasses = 0;

    /// <summary>A pass ran; <paramref name="busy"/> when it asked for art or art is still on its way.</summary>
    public void NotePass(TimeSpan now, bool busy)
    {
        lastPass = now;
        quietPasses = busy ? 0 : quietPasses + 1;
    }
}

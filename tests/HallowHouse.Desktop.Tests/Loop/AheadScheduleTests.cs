/*
 * Checks when passes of work done ahead fall due. The schedule keeps no clock: the tests hand it
 * made-up times through NoteInput and NotePass, then read NextDue and IsDue, where a null NextDue
 * means that it rests.
 */
using HallowHouse.Desktop.Loop;

namespace HallowHouse.Desktop.Tests.Loop;

public class AheadScheduleTests
{
    private static TimeSpan Ms(double ms) => TimeSpan.FromMilliseconds(ms);

    [Fact]
    public void PassesWaitForTheQuietAfterInputThenComeAtTheirInterval()
    {
        var ahead = new AheadSchedule();
        Assert.True(ahead.IsDue(Ms(0)));

        ahead.NoteInput(Ms(1000));
        Assert.False(ahead.IsDue(Ms(1100)));
        Assert.Equal(Ms(1000) + AheadSchedule.QuietAfterInput, ahead.NextDue);
        Assert.True(ahead.IsDue(Ms(1000) + AheadSchedule.QuietAfterInput));

        ahead.NotePass(Ms(1200), busy: true);
        Assert.Equal(Ms(1200) + AheadSchedule.Interval, ahead.NextDue);
    }

    [Fact]
    public void PassesRestAfterARoundOfQuietOnesUntilInputOrANewView()
    {
        var ahead = new AheadSchedule();
        var now = Ms(0);
        for (var i = 0; i < AheadSchedule.QuietPassesBeforeRest - 1; i++)
        {
            ahead.NotePass(now, busy: false);
            now += AheadSchedule.Interval;
        }

        // One busy pass, just before the round would be full, starts the count of quiet passes
        // again; hence the full round that follows.
        ahead.NotePass(now, busy: true);
        Assert.NotNull(ahead.NextDue);
        for (var i = 0; i < AheadSchedule.QuietPassesBeforeRest; i++)
        {
            ahead.NotePass(now, busy: false);
        }

        Assert.Null(ahead.NextDue);
        // At rest the passing of time alone makes nothing due.
        Assert.False(ahead.IsDue(now + Ms(60_000)));

        ahead.NoteViewChanged();
        Assert.NotNull(ahead.NextDue);
        // A second full round brings the schedule back to rest, so that the input below is what
        // wakes it.
        for (var i = 0; i < AheadSchedule.QuietPassesBeforeRest; i++)
        {
            ahead.NotePass(now, busy: false);
        }

        ahead.NoteInput(now);
        Assert.Equal(now + AheadSchedule.QuietAfterInput, ahead.NextDue);
    }
}

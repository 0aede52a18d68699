/*
 * Checks that a looped render carries the ringing of late notes over to its beginning, and that
 * note names turn into the pitches the score needs. The loop test renders one score into a short
 * and a long buffer and compares them.
 */
using HallowHouse.Sound;

namespace HallowHouse.Tests.Sound;

public sealed class MusicBoxVoiceTests
{
    [Fact]
    public void TailsPastTheEndWrapRoundToTheStart()
    {
        const int sampleRate = 8000;
        // One low, long-ringing note just before the end of a two-second loop.
        var score = new NoteSequence(60, 2);
        score.Add(new Note(NoteName.ToPitch("A3"), 1.8, 0.2, 1f));
        var voice = new MusicBoxVoice(sampleRate);

        var looped = new float[2 * sampleRate];
        voice.RenderLooped(score, looped);
        // The same note in a buffer long enough to hold its whole tail.
        var open = new float[8 * sampleRate];
        voice.RenderLooped(score, open);

        // The note starts near the end of the loop, so sound in the first half second can only be
        // its tail.
        Assert.True(looped.Take(sampleRate / 2).Max(Math.Abs) > 0.1, "tail did not reach the start");
        for (var i = 0; i < looped.Length; i++)
        {
            // Each looped sample must be the sum of the long render at steps of one loop: with
            // 16000 samples, looped[0] is open[0] + open[16000] + open[32000] + open[48000].
            var folded = 0f;
            for (var k = i; k < open.Length; k += looped.Length)
            {
                folded += open[k];
            }

            Assert.Equal(folded, looped[i], 1e-4f);
        }
    }

    /// <summary>
    /// The pitch is 12 * (octave + 1) plus the semitones above C: Bb3 is 48 + 10 = 58, and G#-1 is
    /// 0 + 8 = 8.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb3", 58)]
    [InlineData("G#-1", 8)]
    public void NoteNamesReadAsMidiPitches(string name, int pitch) =>
        Assert.Equal(pitch, NoteName.ToPitch(name));

    /// <summary>
    /// An unknown letter, a missing octave and text after the octave are refused.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("A4/1")]
    public void BadNoteNamesAreRejected(string name) =>
        Assert.Throws<FormatException>(() => NoteName.ToPitch(name));
}
